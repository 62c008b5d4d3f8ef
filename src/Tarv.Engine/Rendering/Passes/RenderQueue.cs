namespace Tarv.Engine.Rendering.Passes;

/// <summary>The stages of a pass, in order. The sky follows the solid things so that its hidden pixels cost nothing.</summary>
internal enum RenderQueue
{
    Opaque,
    Sky,
    Transparent,
}
