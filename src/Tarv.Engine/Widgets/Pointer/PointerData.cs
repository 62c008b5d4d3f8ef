namespace Tarv.Engine.Widgets.Pointer;

/// <summary>The pointer at the time of an event, in pixels from the bottom left.</summary>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Target">The object that was hit, which may lie below the one that handles the event.</param>
public readonly record struct PointerData(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Target);
