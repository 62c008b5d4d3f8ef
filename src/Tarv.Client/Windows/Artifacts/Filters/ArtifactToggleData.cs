namespace Tarv.Client.Windows.Artifacts.Filters;

/// <summary>On a toggle button: the name of the enumeration value that it stands for.</summary>
public sealed class ArtifactToggleData : Component
{
    public string value;
}
