namespace Tarv.Client.MapScene.Hud;

/// <summary>Makes the ground ripple where it is pressed.</summary>
public sealed class MapTapFeedbackController : Component, IPointerPressHandler
{
    public void OnPointerDown(PointerData pointer)
    {
        if (Camera.Main?.Pick(pointer.Position) is { } hit)
            SceneAssets.mapTap.Spawn(hit.Point);
    }

    public void OnPointerUp(PointerData pointer) { }
}
