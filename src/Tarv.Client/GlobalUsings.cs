// Projects that build on the client link this file, so that nobody has to recall where a type lives.
