namespace Tarv.Client.CityScene.Movers;

/// <summary>The frame on the ground around a footprint, with arrows if that can be moved.</summary>
public sealed class BuildingSelection : Component
{
    private const float borderDisplacement = 0.05f;
    private const float arrowDisplacement = 0.2f;
    private const float BorderWidth = 0.12f;
    private const float Height = 0.05f;

    private static readonly Color tintValidColor = Color.Hex(0x4FB4FF);
    private static readonly Color tintInvalidColor = Color.Hex(0xFF4D4D);

    private readonly Material washMaterial = Material.Transparent(Color.White.WithAlpha(0.55f));
    private readonly Material borderMaterial = Material.Unlit(Color.White);
    private SceneObject fill;

    /// <summary>Each is turned so that its +z points outward: to +z, +x, -z and -x.</summary>
    private (SceneObject Border, SceneObject Arrow)[] sides;

    public void UpdateState(float sizeX, float sizeY, bool showFill, bool showArrows, bool isValid)
    {
        var tint = washMaterial.Tint = borderMaterial.Tint = isValid ? tintValidColor : tintInvalidColor;
        fill.SetActive(showFill);
        fill.Transform.LocalScale = new(sizeX, 1, sizeY);
        foreach (var (index, (border, arrow)) in sides.Index())
        {
            var (length, depth) = index % 2 == 0 ? (sizeX, sizeY) : (sizeY, sizeX);
            float edge = (depth + borderDisplacement) / 2;
            border.Transform.LocalPosition = new(0, Height, edge);
            border.Transform.LocalScale = new(length + borderDisplacement + BorderWidth, 1, BorderWidth);
            arrow.Transform.LocalPosition = new(0, Height, edge + arrowDisplacement);
            arrow.SetActive(showArrows);
            arrow.GetRequiredComponentInChildren<MeshRenderer>(includeInactive: true).Material.Tint = tint;
        }
    }

    private static SceneObject Patch(string name, Material material) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = Mesh.GroundQuad, SharedMaterial = material });

    [Asset("Buildings/BuildingSelection")]
    private SceneObject Layout()
    {
        fill = Patch("Fill", washMaterial);
        fill.Transform.LocalPosition = Vector3.Up * Height;
        var root = new SceneObject(nameof(BuildingSelection)).WithChildren(fill);
        sides = new (SceneObject, SceneObject)[4];
        for (int i = 0; i < sides.Length; i++)
        {
            sides[i] = (Patch("Border", borderMaterial), Assets.Spawn("Buildings/SelectionArrow"));
            var side = root.AddChild(new SceneObject("Side").WithChildren(sides[i].Border, sides[i].Arrow));
            side.Transform.Rotate(0, 90 * i, 0);
        }
        return root;
    }
}
