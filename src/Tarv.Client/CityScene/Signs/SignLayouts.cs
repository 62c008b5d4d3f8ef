using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Signs;

/// <summary>The bars and bubbles that float over buildings and units.</summary>
public static class SignLayouts
{
    /// <summary>Above most roofs, in cells.</summary>
    public const float RoofHeight = 2.8f;

    /// <summary>A word has no pointer, so it sits on its own roof, or it would seem to name the building behind.</summary>
    private const float WordHeight = 1.6f;

    /// <summary>Clear of the bubble or word over the same building.</summary>
    private const float BelowRoofHeight = 1;
    private const float HeroHeight = 3;
    private const float NaturalDistance = 44;

    /// <summary>Bubbles lie under the words and bars, whose text would be cut by a bubble over a letter; a bubble is
    /// still told by the part of its picture that shows.</summary>
    private const int BubbleSortOrder = WorldCanvas.DefaultSortOrder - 1;

    private static readonly SliderState[] HealthColors = [new(0.3f, Ink.Bad), new(0.6f, Ink.Gold), new(1, Ink.Good)];

    /// <summary>Stands a piece at a height over its parent. It grows and shrinks a little with the zoom. Among signs of one
    /// kind, those of a nearer building come in front of those of a farther one, whatever their heights.</summary>
    /// <param name="isRead">A sign that is read rather than seen, a word or a time, which would be too small to read if
    /// it shrank.</param>
    public static Widget Sign(string name, float height, Widget content, bool isRead = false)
    {
        var canvas = WorldCanvas.Create(name, null, Vector3.Up * height);
        (canvas.NaturalDistance, canvas.MaxZoom, canvas.KeepsWhole, canvas.SortsByParent) = (
            NaturalDistance,
            1.1f,
            true,
            true
        );
        if (isRead)
            canvas.MinZoom = 1;
        return canvas.Widget.Holding(content).With(new HudClearance());
    }

    [Asset("Buildings/UpgradeProgressBar")]
    private static Widget UpgradeBar() =>
        Sign(
                "UpgradeProgressBar",
                RoofHeight,
                TimeBar(out var bar).Wide(200).Set(_ => bar.label!.formatType = TimeLabel.FormatType.Rough),
                isRead: true
            )
            .Untouchable();

    [Asset("Buildings/Notifications/Notification")]
    private static Widget Notification() =>
        Sign("Notification", WordHeight, Plate(Body(out _).AsSmall().Bold().OneLine()), isRead: true).Untouchable();

    [Asset("Buildings/Notifications/titanium_collector", Icon.Titan)]
    [Asset("Buildings/Notifications/helium_collector", Icon.Helium)]
    private static Widget Collector(Icon resource) =>
        Sign(
                "Collector",
                RoofHeight,
                Stack(Picture(resource, 64).At(Anchor.Top, 12))
                    .Named($"Collect{resource}")
                    .On(Skin.Pin)
                    .Sized(88, 104)
                    .With(new Bobbing())
            )
            .Set(it => it.SceneObject.GetRequiredComponent<WorldCanvas>().SortOrder = BubbleSortOrder);

    [Asset("Buildings/Notifications/titanium_contour")]
    [Asset("Buildings/Notifications/helium_contour")]
    private static Widget Contour() => Stack().Named("StorageFull").On(Skin.PinAlarm).Untouchable();

    [Asset("Buildings/HealthBar")]
    private static Widget PlainHealthBar() =>
        Sign("HealthBar", RoofHeight, Gauge(out var gauge, 96))
            .With(new HealthBar { coloredSlider = gauge })
            .Untouchable();

    [Asset("Buildings/HeroHealthBar")]
    private static Widget HeroHealthBar() =>
        Sign(
                "HeroHealthBar",
                HeroHeight,
                Row(Tag(Tone.Blue, Number(out var level)), Gauge(out var gauge, 120)).Spaced(4)
            )
            .With(new HealthBar { coloredSlider = gauge, level = level })
            .Untouchable();

    [Asset("Buildings/TimeTillHealthBar")]
    private static Widget RepairBar() =>
        Sign("RepairBar", BelowRoofHeight, Gauge(out var gauge, 96))
            .With(new TimeTillColoredSlider { slider = gauge })
            .Untouchable();

    /// <summary>A thin health bar, whose colour follows its value.</summary>
    public static Widget Gauge(out ColoredSlider gauge, float width)
    {
        var paint = new Image();
        Widget fill = Stack().With(paint);
        var bar = new ProgressBar { Fill = fill };
        gauge = new ColoredSlider
        {
            slider = bar,
            image = paint,
            states = HealthColors,
        };
        return Stack(fill).Sized(width, 16).Padded(3).With(new Image { Color = Ink.Outline }).With(bar).With(gauge);
    }
}
