/*
 * Runs the clan search page. Activation, the find button, a submitted text and an emptied field
 * all lead to OnFind, which sends the field's text to the server; ShowClans puts the answer into
 * the list. Initialize reads the parameters and puts NoClanCitadel in place of the search while
 * the citadel is not restored. Clicking a found clan calls OnViewClan, which shows its page on the
 * same view stack.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Clans;

/// <summary>Lists the clans whose name holds a text, or without one those that the server suggests.</summary>
public sealed class FindClanPanel : ActivatableBehaviour, AssetTemplateRefInitializable
{
    private SceneObject search;
    private ClanScrollList scrollList;
    private Button findButton;
    private TextField inputField;
    private SceneObject emptyNote;
    private FindClanPanelParameters parameters;

    public void Initialize(AssetTemplateRef templateRef)
    {
        parameters = templateRef.GetParameter<FindClanPanelParameters>();
        // The search is hidden rather than removed, and OnActivated later reads that state to
        // decide whether to query.
        if (!search.UpdateActive(AuthorizedUser.clanCitadelRestored))
            SceneObject.AddChild(NoClanCitadel.Spawn(parameters.window.manageableCityController?.city));
    }

    public void OnFind() => Services.clan.getClanList(inputField.Text).handle(this, ShowClans);

    /// <summary>
    /// Disables the button for an empty text, which OnEndEdit searches instead.
    /// </summary>
    public void OnTextChanged() => findButton.Interactable = inputField.Text.Length > 0;

    /// <summary>
    /// Leaving the field with text in it sends nothing; leaving it empty brings the suggestions
    /// back.
    /// </summary>
    public void OnEndEdit()
    {
        if (inputField.Text.Length == 0)
            OnFind();
    }

    public void OnViewClan(UUID clanId)
    {
        (ProfileWindow profile, ViewStackTab pages) = (parameters.window, parameters.viewStackTab);
        // The clan's page gets the profile's manageable controller, so it offers no changes when
        // that is null.
        pages.Show(ClanViewer.Create(profile.window, profile.manageableCityController, pages, clanId));
    }

    protected override void OnStart()
    {
        inputField.TextChanged += _ => OnTextChanged();
        inputField.EditEnded += _ => OnEndEdit();
        inputField.Submitted += OnSubmit;
        // Sets the button's first state, before any change of text has raised the event.
        OnTextChanged();
        base.OnStart();
    }

    protected override void OnActivated()
    {
        // Skips the request when Initialize has hidden the search. Otherwise each activation
        // repeats the query with the text still in the field.
        if (search.ActiveSelf)
            OnFind();
    }

    // An empty text is searched when its editing ends.
    private void OnSubmit(string text)
    {
        if (text.Length > 0)
            Search();
    }

    /// <summary>The player's own search keeps the field, so that the text can be refined and searched again.</summary>
    private void Search()
    {
        OnFind();
        inputField.Focus();
    }

    private void ShowClans(ClanList clans)
    {
        // An empty answer is passed on too, so that earlier results do not stay under the note.
        scrollList.UpdateItems(clans.list);
        if (emptyNote.UpdateActive(clans.list.Count == 0))
            AnnouncerPanel.Show(I18.Get("ProfileWindow.findClanTab.clansNotFound"));
    }

    [Asset("UI/City/Profile/Clan/FindClanPanel")]
    private Widget Layout() =>
        Stack(
            Column(
                out search,
                Row(
                    Field(out inputField, "ProfileWindow.findClanTab.hint").Grow(),
                    TextButton(Icon.Search, "ProfileWindow.findClanTab.find", Search, Tone.Green).Out(out findButton)
                ),
                Stack(
                        VerticalList(scrollList = new ClanScrollList { findClanPanel = this }, RowHeight),
                        EmptyNote(out emptyNote, Icon.Clan, "ProfileWindow.findClanTab.empty")
                    )
                    .Grow()
            )
        );
}

/// <summary>Where the search opens the clans that it has found.</summary>
public sealed class FindClanPanelParameters
{
    /// <summary>
    /// Must be set before the panel is initialised: Initialize reads it when the citadel is
    /// missing, and OnViewClan on a click.
    /// </summary>
    public ProfileWindow window = null!;
    public ViewStackTab viewStackTab = null!;
}
