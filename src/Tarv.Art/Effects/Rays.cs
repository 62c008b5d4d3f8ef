/*
 * Registers the two tower rays and the branch template they share, each under its own asset path.
 * Both rays are Lightning components told apart only by their settings. Register hands over
 * factories, and a ray's factory looks the branch up by BranchPath, so that path has to be
 * registered for either ray to be built.
 */
using Tarv.Client.CombatScene.Views.Effects;
using Tarv.Client.Ui.Templates;

namespace Tarv.Art.Effects;

/// <summary>The rays of towers: the coil's forked discharge, and the laser, which is a bolt without a kink.</summary>
internal static class Rays
{
    private const string BranchPath = "Effects/Rays/branch";

    /// <summary>Over the smoke and sparks of the hits.</summary>
    private const int Order = 3;

    // Not additive: the plateau is bright enough to bleach that to white.
    private static readonly Material Light = Material.Transparent(Color.White);

    public static void Register()
    {
        Assets.RegisterModel(BranchPath, Branch);
        Assets.Register("Effects/Rays/tesla_tower_ray", () => new SceneObject("Discharge").With(Discharge()));
        Assets.Register("Effects/Rays/laser_turret_ray", () => new SceneObject("Beam").With(Beam()));
    }

    private static Lightning Discharge() =>
        new()
        {
            MolniyaLych = AssetTemplate.get(BranchPath),
            TypeModeLightning = Lightning.TypeMode._3D,
            OrderLayer = Order,
            ColorLightning = Palette.Science,
            MaxTimeLifeLightning = 0.45f,
            MaxTimeLifeSubLightning = 0.22f,
            QuantityIterations = 4,
            OffsetLine = 0.45f,
            ProbabilityAdditionalLightning = 0.2f,
            AngleAdditionalLightning = 30,
            WidthLightning = 0.13f,
            WidthLightningGlow = 0.42f,
        };

    /// <summary>
    /// Settings left out here, such as TypeModeLightning and the chance of additional lightning,
    /// keep the component's own defaults. A change to those defaults therefore reaches the beam but
    /// not the discharge, which sets them itself.
    /// </summary>
    private static Lightning Beam() =>
        new()
        {
            MolniyaLych = AssetTemplate.get(BranchPath),
            OrderLayer = Order,
            ColorLightning = Palette.Defence,
            MaxTimeLifeLightning = 0.3f,
            DeltaTimeNextSubLightning = 0.06f,
            MaxTimeLifeSubLightning = 0.14f,
            QuantityIterations = 0,
            WidthLightning = 0.09f,
            WidthLightningGlow = 0.34f,
        };

    private static SceneObject Branch()
    {
        // Held in a variable because both lines must be added to the very object that then carries
        // the component.
        var branch = new SceneObject("Branch");
        return branch.With(
            new LineSubLightning { centerRend = branch.AddLine(Light, 0), centerRend_glow = branch.AddLine(Light, 0) }
        );
    }
}
