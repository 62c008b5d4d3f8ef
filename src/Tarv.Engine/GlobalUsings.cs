// Projects that build on the engine link this file, so that nobody has to recall where a type lives.
global using System.Numerics;
global using Tarv.Engine.Graphics;
global using Tarv.Engine.Hosting;
global using Tarv.Engine.Inputs;
global using Tarv.Engine.Numerics;
global using Tarv.Engine.Objects;
global using Tarv.Engine.Sound;
global using Tarv.Engine.Timing;
