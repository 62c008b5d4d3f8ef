/*
 * Shows a caption and a running number for an achievement that has a post-progress text, and hides
 * itself for one that has none.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Achievements;

/// <summary>Keeps counting for a finished achievement, if there is a text for that.</summary>
public sealed class AchievementPostProgress : Component
{
    private Label nameLabel;
    private I18IntText valueLabel;

    public static Widget Layout(out AchievementPostProgress view)
    {
        // Created here, not spawned from a template, since its label fields must exist before the
        // widgets are built into them.
        view = new AchievementPostProgress();
        return Column(Caption(out view.nameLabel).OneLine(), Number(out view.valueLabel).AsHeading().Inked(Ink.Good))
            .Spaced(Gap.None)
            .Centered()
            .With(view);
    }

    public void UpdateState(string name, int currentProgress)
    {
        string? text = I18.AchievementNamePostProgress(name);
        // Set both ways, so a view hidden for one achievement shows again for the next.
        SceneObject.SetActive(text is not null);
        if (text is not null)
            (nameLabel.Text, valueLabel.value) = (text, currentProgress);
    }
}
