// Projects that build on the engine link this file, so that nobody has to recall where a type lives.
global using System.Numerics;
global using Tarv.Engine.Graphics;
global using Tarv.Engine.Hosting;
global using Tarv.Engine.Inputs;
global using Tarv.Engine.Numerics;
global using Tarv.Engine.Objects;
global using Tarv.Engine.Picking;
global using Tarv.Engine.Rendering;
global using Tarv.Engine.Rendering.Particles;
global using Tarv.Engine.Rendering.Passes;
global using Tarv.Engine.Sound;
global using Tarv.Engine.Timing;
global using Tarv.Engine.Widgets;
