/*
 * Fits the ground frame to a footprint given in cells and colours it by whether the place is
 * valid. UpdateState does all of it on each call, and PlaceArrows sets the arrows around the
 * border. Layout must have filled the parts first. A hidden fill or hidden arrows keep their old
 * size until shown again, while the border and the tint are brought up to date every time.
 */
namespace Tarv.Client.CityScene.Movers;

/// <summary>The frame on the ground around a building that is selected or on the move.</summary>
public sealed partial class BuildingSelection : Component
{
    /// <summary>
    /// Added to the whole width, so a footprint of 3 cells gets a border 3.05 wide.
    /// </summary>
    private const float borderDisplacement = 0.05f;
    /// <summary>
    /// From the border's edge to the arrow's origin. For 3 cells the arrow stands at 3.05 / 2 + 0.2
    /// = 1.725 from the middle.
    /// </summary>
    private const float arrowDisplacement = 0.2f;
    private const float ArrowScale = 1.5f;

    /// <summary>Full-size arrows would bury a wall or a small trap.</summary>
    private const float NarrowArrowScale = 0.9f;

    private static readonly Color tintValidColor = Color.Hex(0x4FC4FF);
    private static readonly Color tintInvalidColor = Color.Hex(0xFF4D4D);

    private Transform fill;
    private Renderer fillRenderer;
    private Tile9Mesh border;
    private SceneObject arrows;
    private Transform arrowLeft;
    private Transform arrowRight;
    private Transform arrowTop;
    private Transform arrowBottom;
    private List<Renderer> tintRenderers;

    public void UpdateState(float sizeX, float sizeY, bool showFill, bool showArrows, bool isValid)
    {
        // True for a single cell and for a straight row of walls, where one side is exactly 1.
        bool isNarrow = MathF.Min(sizeX, sizeY) == 1;
        if (fill.SceneObject.UpdateActive(showFill))
        {
            fill.LocalScale = new Vector3(sizeX, sizeY, 1);
            fillRenderer.Material.TextureScale = new Vector2(sizeX, sizeY);

            // Or whatever is in the way would hide the warning, and a row of walls its own cells.
            fillRenderer.Material.AlwaysOnTop = !isValid || (isNarrow && sizeX != sizeY);
        }

        (border.width, border.height) = (sizeX + borderDisplacement, sizeY + borderDisplacement);
        // The new width and height have to be set before the mesh is rebuilt from them.
        border.UpdateMesh();

        if (arrows.UpdateActive(showArrows))
        {
            // Measured from the border's size, so it has to follow the assignment above.
            PlaceArrows(border.width / 2 + arrowDisplacement, border.height / 2 + arrowDisplacement);
            foreach (Transform arrow in (Transform[])[arrowLeft, arrowRight, arrowTop, arrowBottom])
                arrow.LocalScale = new Vector3(isNarrow ? NarrowArrowScale : ArrowScale);
        }

        foreach (Renderer renderer in tintRenderers)
            renderer.Material.Tint = isValid ? tintValidColor : tintInvalidColor;
    }

    /// <summary>
    /// Distances count from the frame's own origin, so the frame has to sit in the middle of the
    /// footprint, where BuildingMover puts it.
    /// </summary>
    private void PlaceArrows(float reachX, float reachZ)
    {
        arrowLeft.LocalPosition = new Vector3(-reachX, 0, 0);
        arrowRight.LocalPosition = new Vector3(reachX, 0, 0);
        arrowTop.LocalPosition = new Vector3(0, 0, reachZ);
        arrowBottom.LocalPosition = new Vector3(0, 0, -reachZ);
    }
}
