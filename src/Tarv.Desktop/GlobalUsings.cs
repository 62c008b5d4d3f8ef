// Many Raylib types share their names with the engine's, so only files that use none of those import its namespace.
global using Raylib = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
