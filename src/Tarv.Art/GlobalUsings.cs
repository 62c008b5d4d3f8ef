global using Tarv.Art.Kit;
global using static Tarv.Art.Kit.Shapes;
