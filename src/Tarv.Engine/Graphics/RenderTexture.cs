namespace Tarv.Engine.Graphics;

/// <summary>
/// A picture that a camera draws into. It lives on the graphics device only, so its <c>Pixels</c> are empty;
/// its owner calls <c>Release</c> when done with it.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, []);
