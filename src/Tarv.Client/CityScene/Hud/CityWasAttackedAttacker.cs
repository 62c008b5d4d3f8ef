/*
 * Shows one raid as a row with the raider's level, name and how long ago it happened, filled once
 * by Init.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Hud;

/// <summary>One raider in the <see cref="CityWasAttackedWindow"/>.</summary>
public sealed class CityWasAttackedAttacker : Component
{
    private I18IntText level;
    private Label nameLabel;
    private TimeLabel time;

    public void Init(CityController cityController, CityWasAttackedAttack attack)
    {
        level.value = attack.level;
        nameLabel.Text = attack.name;
        // An age, not a moment, fixed when the row is filled: now at 900,000 and an attack at
        // 300,000 give 600,000 ms, ten minutes.
        time.timeMs = cityController.now() - attack.attackTime;
    }

    [Asset("UI/City/CityWasAttackedAttacker")]
    private Widget Layout() =>
        CardRow(
            LevelMedal(out level, 72),
            Heading(out nameLabel).OneLine().Grow(),
            Duration(out time, TimeLabel.FormatType.Rough, "CityWasAttackedWindow.ago").Inked(Ink.Muted)
        );
}
