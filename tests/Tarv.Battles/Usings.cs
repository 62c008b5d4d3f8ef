global using static Tarv.Battles.Declarations;
