/*
 * Runs the form that founds or edits a clan, with clanData deciding which: null founds. Create
 * spawns the panel once the citadel is restored, Init stores the inputs, and OnStart fills the
 * widgets from them, so Init must come first. OnButtonClick checks the name, then either sends the
 * edit or asks for the price to be spent before Found sends the new clan. Both requests end in
 * Finish.
 */
namespace Tarv.Client.Windows.Clans;

/// <summary>Founds a clan, or edits everything but the name of the player's own.</summary>
public sealed partial class ClanSettingsPanel : CityListener
{
    private const float LockedOpacity = 0.5f;

    private Image clanIcon;
    private TextField clanName;
    private Label clanNameHint;
    private TextField clanDescription;
    private ResourceLabel priceLabel;
    private IntPicker combatRatingRestrictionPicker;
    private SceneObject createButtonLabel;
    private SceneObject editButtonLabel;
    /// <summary>
    /// The choice that a new clan starts with; OnStart replaces it with the clan's own logo when
    /// editing.
    /// </summary>
    private ClanLogo logo = ClanLogo.RED;

    private Action onFinish;
    private ClanData? clanData;

    private static ClanConfig Rules => SharedConfig.i().clan;

    private int Restriction => combatRatingRestrictionPicker.value.value;

    /// <param name="cityController">The player's own.</param>
    /// <param name="clanData">The clan to edit, or null to found one.</param>
    /// <param name="onFinish">Runs once the server has agreed.</param>
    public static SceneObject Create(CityController cityController, ClanData? clanData, Action onFinish) =>
        AuthorizedUser.clanCitadelRestored
            ? UIAssets.clanSettingsPanel.Spawn<ClanSettingsPanel>().Init(cityController, clanData, onFinish).SceneObject
            : NoClanCitadel.Spawn(cityController.city);

    public ClanSettingsPanel Init(CityController cityController, ClanData? clanData, Action onFinish)
    {
        (this.cityController, this.clanData, this.onFinish) = (cityController, clanData, onFinish);
        return this;
    }

    /// <summary>
    /// Affects the price label alone; the button stays enabled, and spending goes through
    /// SpendAntimatterWindow.
    /// </summary>
    public override void UpdateState() => priceLabel.UpdateEnough(city.HasEnoughResource(Rules.creationPrice));

    public void UpdateLogo() => clanIcon.Sprite = UIAssets.clanLogos[logo].Sprite();

    public void OnLeftClick() => StepLogo(-1);

    public void OnRightClick() => StepLogo(1);

    public void OnButtonClick()
    {
        // A bad name stops here with an announcement, before any request is sent or any price is
        // asked.
        if (NameProblem(clanName.Text) is { } key)
            AnnouncerPanel.Show(I18.Get(key));
        else if (clanData is not null)
            Finish(Services.clan.editClan(logo, clanDescription.Text, Restriction));
        else
            SpendAntimatterWindow.ConfirmSpendPrice(cityController, Rules.creationPrice, Found);
    }

    protected override void OnStart()
    {
        // A new clan starts at 0, which is also the lowest value the picker is given.
        int restriction = clanData?.combatRatingRestriction ?? 0;
        combatRatingRestrictionPicker.Init(
            restriction,
            0,
            Rules.combatRatingRestrictionMax,
            Rules.combatRatingRestrictionStep
        );
        priceLabel.UpdatePrice(Rules.creationPrice);
        GuardName();
        clanDescription.CharacterLimit = Rules.descriptionMaxLength;
        // An edit request carries the logo, description and restriction but no name, so the name
        // is shown in a locked field and its hint is hidden.
        if (clanData is not null)
        {
            (clanName.Text, clanName.Interactable) = (clanData.clanInfo.name, false);
            clanNameHint.SceneObject.SetActive(false);
            // A field that takes no typing would otherwise look like one that does.
            clanName.Widget.Opacity = LockedOpacity;
            (clanDescription.Text, logo) = (clanData.description, clanData.clanInfo.logo);
        }

        // Must follow the block above, or an edited clan would appear with the default logo.
        UpdateLogo();
        createButtonLabel.SetActive(clanData is null);
        editButtonLabel.SetActive(clanData is not null);
        base.OnStart();
    }

    /// <summary>
    /// The last function words a refusal: a text with a foreign symbol is blamed on its format, any
    /// other on its length. The minimum length stands only in the hint here; NameProblem enforces
    /// it when the button is clicked.
    /// </summary>
    private void GuardName() =>
        FieldGuard.Guard(
            clanName,
            clanNameHint,
            I18.Get("ProfileWindow.createClanTab.nameRule", Rules.nameMinLength, Rules.nameMaxLength),
            Rules.nameMaxLength,
            text => !StringUtils.missedAnyChar(text, Rules.nameSymbols),
            wanted =>
                StringUtils.missedAnyChar(wanted, Rules.nameSymbols)
                    ? I18.Get("ProfileWindow.createClanTab.wrongNameFormat")
                    : I18.Get("ProfileWindow.createClanTab.wrongNameMaxSize", Rules.nameMaxLength)
        );

    /// <summary>
    /// Returns the key of the first broken rule, or null. Length is counted without outer spaces:
    /// with a minimum of 3, " ab " has four characters but trims to 2 and is too short.
    /// </summary>
    private static string? NameProblem(string name) =>
        string.IsNullOrWhiteSpace(name) || name.Trim().Length < Rules.nameMinLength
            ? "ProfileWindow.createClanTab.wrongNameMinSize"
        : StringUtils.missedAnyChar(name, Rules.nameSymbols) ? "ProfileWindow.createClanTab.wrongNameFormat"
        : null;

    /// <summary>
    /// Handles the censored name alone; false hands any other error back to the request's handler.
    /// </summary>
    private static bool AnnounceCensor(ServiceError error)
    {
        if (!error.isKnown(GameException.Cause.CLAN_NAME_CENSOR))
            return false;

        AnnouncerPanel.Show(I18.GetGameException(error.cause));
        return true;
    }

    private void StepLogo(int step)
    {
        ClanLogo[] logos = ClanLogo.values();
        // Adding the length keeps the index from going negative, as % keeps the sign in C#. With 5
        // logos, stepping back from 0 gives (0 - 1 + 5) % 5 = 4, and forward from 4 gives (4 + 1 +
        // 5) % 5 = 0.
        logo = logos[(logo.ordinal() + step + logos.Length) % logos.Length];
        UpdateLogo();
    }

    /// <summary>
    /// Reads the fields when the spending window calls back, not when the button was clicked.
    /// </summary>
    private void Found() => Finish(Services.clan.createClan(clanName.Text, logo, clanDescription.Text, Restriction));

    private void Finish(ServiceAsync<object?> request) => request.handle(this, onFinish, AnnounceCensor);
}
