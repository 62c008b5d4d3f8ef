using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>The pieces that the combat's HUDs and result windows have in common.</summary>
public static class CombatPieces
{
    public const float SlotWidth = 136;
    public const float SlotHeight = 152;
    public const float SidePanelWidth = 368;

    /// <summary>A share of the city as it is shown: a city is not 100% destroyed while anything stands.</summary>
    public static int Percent(double fraction) => (int)(fraction * 100);

    /// <summary>A tile of the army's bar.</summary>
    public static Widget Slot(Widget tile) => tile.Sized(SlotWidth, SlotHeight);

    /// <summary>A column on dark glass.</summary>
    public static Widget Glass(params Widget[] children) =>
        Column(children).Spaced(Gap.Small).On(Skin.Plate).Padded(Gap.Large, Gap.Normal);

    /// <summary>An icon and then its number, so that several line up in a column.</summary>
    public static Widget Figure(out I18IntText number, Icon icon, string key = "format.number.big") =>
        Row(Picture(icon, 48), Number(out number, key).AsHeading().OneLine()).Spaced(Gap.Small);

    public static Widget Clan(out ClanInfoPanel clan)
    {
        Widget row = Row(Picture(out var logo, IconSize.Small), Caption(out var name).OneLine()).Spaced(Gap.Small);
        return row.With(clan = new ClanInfoPanel { logo = logo, name = name });
    }

    /// <summary>Shows the clan, or gives up the row for a player without one.</summary>
    public static void Show(this ClanInfoPanel panel, ClanInfo? clan)
    {
        panel.SceneObject.SetActive(clan is not null);
        panel.UpdateState(clan);
    }

    /// <summary>The stars above the share of the city that is destroyed.</summary>
    public static Widget Score(Widget stars, out I18IntText percent) =>
        Glass(
                stars,
                Row(Caption("combat.destroyed"), Number(out percent, "combat.percent").AsTitle()).Centered().OneLine()
            )
            .Spaced(Gap.None);

    /// <summary>The army along the bottom of the screen, under a button on the left and whatever stands on the right.</summary>
    public static Widget Foot(Widget left, Widget right, params Widget[] army) =>
        Column(
                Row(left.Across(0).With(new HidesGround()), Spacer(), right.Across(0).With(new HidesGround())),
                Plate(army)
                    .Spaced(Gap.Small)
                    .Padded(new Insets(Gap.Normal, Gap.Normal, Gap.Normal, 0))
                    .With(new HidesGround())
            )
            .AlongBottom();

    /// <summary>Slots that scroll when there are more than fit.</summary>
    public static Widget Slots(out SceneObject slots)
    {
        Widget view = ScrollRow(out slots).Tall(SlotHeight + Gap.Normal);
        slots.Widget.Spaced(Gap.Small);
        return view;
    }

    /// <summary>A way out, which Escape takes too for as long as it shows.</summary>
    public static Widget Leaving(this Widget button, Action leave)
    {
        var back = new BackButtonHandler();
        back.onBack += leave;
        return button.With(back);
    }

    /// <summary>Adds a slot for each kind of trooper and scroll that the attacker has brought, and one for the clan.</summary>
    public static void AddArmySlots(this SceneObject panel, CombatController controller, bool isReplay)
    {
        var attacker = controller.combat.getData().attacker;
        foreach (var type in TrooperType.values().Where(attacker.troops.ContainsKey))
            Add(type, attacker.trooperInfo.GetOrNull(type)?.level);
        foreach (var type in ScrollType.values().Where(attacker.scrolls.ContainsKey))
            Add(type, attacker.scrollInfo.GetOrNull(type)?.level);
        if (attacker.clanUnits.Count > 0)
            panel
                .AddSpawned<CombatSpawnClanItemRenderer>(UIAssets.combatSpawnClanItem)
                .Init(controller, isReplay, attacker.clanInfo);

        void Add(ProductionType type, int? level) =>
            panel
                .AddSpawned<CombatSpawnItemRenderer>(UIAssets.combatSpawnItem)
                .Init(controller, type, level ?? 1, isReplay);
    }

    public static T AddSpawned<T>(this SceneObject parent, AssetTemplate template)
        where T : Component => parent.AddChild(template.Spawn()).GetRequiredComponent<T>();
}

/// <summary>A panel of a battle's HUD, which hides the ground behind it.</summary>
public sealed class HidesGround : Component;
