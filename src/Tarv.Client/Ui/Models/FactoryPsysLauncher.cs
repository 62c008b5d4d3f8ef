namespace Tarv.Client.Ui.Models;

/// <summary>Lets a model's animation move one splash of particles between several points.</summary>
public sealed class FactoryPsysLauncher : Component
{
    public required ParticleSystem SplashPsys { get; init; }
    public required Transform[] PsysSources { get; init; }

    public void PsysPlay(int sourceIndex)
    {
        SplashPsys.Transform.Position = PsysSources[sourceIndex].Position;
        SplashPsys.EmissionEnabled = true;
    }

    public void PsysReset() => SplashPsys.EmissionEnabled = false;

    protected override void OnStart() => PsysReset();
}
