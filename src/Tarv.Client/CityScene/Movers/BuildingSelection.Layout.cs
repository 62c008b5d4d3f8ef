/*
 * Builds the selection frame from a tiled fill, a border and four arrows, and keeps the parts that
 * UpdateState later sizes, places and tints. Everything is painted white, so that the tint alone
 * decides the colour. The two textures are static, painted once and shared by all frames.
 */
using SkiaSharp;

namespace Tarv.Client.CityScene.Movers;

public sealed partial class BuildingSelection
{
    private const int TextureSide = 128;

    private static readonly Texture CellTexture = PaintCell();

    private static readonly Texture FrameTexture = Texture.Paint(
        TextureSide,
        TextureSide,
        static canvas => canvas.Rim(SKRect.Create(TextureSide, TextureSide), 24, Color.White, Color.White, width: 9)
    );

    [Asset("Buildings/BuildingSelection")]
    private SceneObject Layout()
    {
        // The fill lies slightly lower than the border, at 0.05 against 0.06, so that the two
        // sheets do not share a plane and flicker.
        fillRenderer = OnGround("Fill", CellTexture, height: 0.05f);
        fill = fillRenderer.Transform;
        border = OnGround("Border", FrameTexture, height: 0.06f)
            .SceneObject.Add(new Tile9Mesh { uvToWorldScaleX = 1.6f, uvToWorldScaleY = 1.6f });
        // The headings agree with the sides that PlaceArrows uses: 0 goes with +Z, 90 with +X, 180
        // with -Z and 270 with -X.
        arrows = new SceneObject("Arrows").WithChildren(
            Arrow(out arrowTop, heading: 0),
            Arrow(out arrowRight, heading: 90),
            Arrow(out arrowBottom, heading: 180),
            Arrow(out arrowLeft, heading: 270)
        );
        // Gathered last, when all the parts exist. A renderer that is left out of this list would
        // stay white whether or not the place is valid.
        tintRenderers =
        [
            fillRenderer,
            border.SceneObject.GetRequiredComponent<Renderer>(),
            .. arrows.GetAllInChildren<Renderer>(),
        ];
        return new SceneObject("BuildingSelection").WithChildren(fill.SceneObject, border.SceneObject, arrows);
    }

    private static MeshRenderer OnGround(string name, Texture texture, float height)
    {
        var sheet = new SceneObject(name);
        sheet.Transform.LocalPosition = new Vector3(0, height, 0);
        // Lays the upright quad flat. Its local Y then runs along the ground's Z, which is why
        // UpdateState scales the fill by sizeX and sizeY and leaves the third axis at 1.
        sheet.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        return sheet.Add(
            new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = Material.Transparent(Color.White, texture) }
        );
    }

    private static SceneObject Arrow(out Transform place, float heading)
    {
        SceneObject arrow = Assets.Spawn("Buildings/SelectionArrow");
        place = arrow.Transform;
        place.LocalRotation = Quaternion.Euler(0, heading, 0);

        // Between close neighbours nothing else shows which building is meant.
        var paint = Material.Unlit(Color.White);
        paint.AlwaysOnTop = true;
        arrow.GetRequiredComponentInChildren<Renderer>().SharedMaterial = paint;
        return arrow;
    }

    private static Texture PaintCell()
    {
        var cell = Texture.Paint(
            TextureSide,
            TextureSide,
            static canvas =>
            {
                var rect = SKRect.Create(TextureSide, TextureSide);
                // The full square at 0.4 stays visible as a rim around the inner slab. Where both
                // lie over each other the cover comes to 1 - 0.6 * 0.5 = 0.7, so each cell stands
                // out from its neighbours.
                canvas.Slab(rect, 0, Color.White.WithAlpha(0.4f));
                canvas.Slab(rect.Inset(6), 14, Color.White.WithAlpha(0.5f));
            }
        );
        // Needed because UpdateState scales the texture by the size in cells: a fill of 3 by 1
        // repeats this picture three times.
        cell.Repeats = true;
        return cell;
    }
}
