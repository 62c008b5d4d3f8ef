namespace Tarv.Client.Ui.Texts;

/// <summary>Puts a fixed text into the label on its object.</summary>
public sealed class I18Text : Component
{
    public required string key { get; init; }

    protected override void OnCreate() => SceneObject.GetRequiredComponent<Label>().Text = I18.Get(key);
}
