using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>
/// A modal message, put together by chained calls. Its buttons close it before they act, so an action may open the
/// next. While it is open, the loading overlay stays away.
/// </summary>
public abstract partial class AlertBase<TAlert> : Window
    where TAlert : AlertBase<TAlert>
{
    public const float WUVO_ALERT_WIDTH = 900;
    private const float TextWidth = 1200;

    private SceneObject alertWindow;
    private SceneObject footer;
    private Widget message;
    private bool isPlaced;

    internal static bool IsOnMap => Scenes.IsSceneActive(Scenes.WUVO);

    public TAlert Content(SceneObject child)
    {
        content.AddChild(child);
        return (TAlert)this;
    }

    public TAlert ContentText(string text)
    {
        float width = IsOnMap ? WUVO_ALERT_WIDTH : TextWidth;
        SceneObject label = UI.Label(text, width);

        // A short text makes a small box.
        (label.Widget.Width, label.Widget.MaxWidth) = (null, width);
        return Content(label);
    }

    public TAlert OkButton(Action? onClick = null) => Button("OkButton", I18.Get("ok"), onClick);

    public TAlert CancelButton(Action? onClick = null)
    {
        closeButton.SceneObject.SetActive(true);
        return Button("CancelButton", I18.Get("cancel"), onClick, UIAssets.redButton);
    }

    public TAlert YesButton(Action? onClick) => Button("YesButton", I18.Get("yes"), onClick);

    public TAlert NoButton(Action? onClick = null) => Button("NoButton", I18.Get("no"), onClick, UIAssets.redButton);

    public TAlert Button(string text, Action? onClick) => Button(null, text, onClick);

    public TAlert Button(string? name, string text, Action? onClick, AssetTemplate? template = null) =>
        Footer(UI.TextButton(name, text, CloseAndInvokeAction(onClick), template).With(new ActiveInTutorial()));

    public TAlert CloseBackHandler(Action? onBack = null)
    {
        SceneObject.GetOrCreateComponent<BackButtonHandler>().onBack += CloseAndInvokeAction(onBack);
        return (TAlert)this;
    }

    public TAlert Footer(SceneObject child)
    {
        footer.SetActive(true);
        footer.AddChild(child);
        return (TAlert)this;
    }

    public Action CloseAndInvokeAction(Action? action) =>
        () =>
        {
            Close();
            action?.Invoke();
        };

    public void OnOutsideClick()
    {
        if (ShowsCloseButton)
            Close();
    }

    public override void Close()
    {
        SceneLoader.Show(this, hider: true);
        base.Close();
    }

    protected override void OnStart() => SceneLoader.Hide(this, hider: true);

    protected override void OnDestroy() => SceneLoader.HiderOnDestroy(this);

    /// <summary>A box in the middle would cover part of the small window behind it, such as the login window's
    /// choices, and the player would not see where the message belongs. It then stands lower, below that window's
    /// panel, where there is room for all of it; where its message's spare height is all that does not fit, as below
    /// the login panel on a wide screen, it gives that up and stands a little nearer. A box that could only overlap
    /// the panel's edge would look misplaced, so without that room it stays in the middle, as any other. It is placed
    /// once, as it appears: a box that jumped when a window opened behind it would dodge the player's click.</summary>
    protected override void OnLateUpdate()
    {
        if (isPlaced || this.Widget is not { } screen)
            return;
        isPlaced = true;
        if (BehindPanel() is not { } panel)
            return;

        Rect whole = screen.ScreenRect;
        float unitsPerPixel = screen.Size.Y / whole.Height;
        float panelBottom = (panel.ScreenRect.Y - whole.Y) * unitsPerPixel;
        float panelTop = panelBottom + panel.ScreenRect.Height * unitsPerPixel;
        if (TryBelow(panelBottom, panelTop, Gap.Wide))
            return;
        SetMessageRoom(roomy: false);
        if (!TryBelow(panelBottom, panelTop, Gap.Normal))
            SetMessageRoom(roomy: true);
    }

    /// <summary>A short message has room to spare above and below it, which the frame's own padding makes up for.</summary>
    private void SetMessageRoom(bool roomy)
    {
        message.MinHeight = roomy ? RoomyMessageHeight : 0;
        content.Widget!.Padding = roomy ? new Insets(Gap.Normal) : new Insets(Gap.Normal, 0);
    }

    /// <summary>Moves the box below the panel, this far from it, if all of it fits there; false if it does not.</summary>
    private bool TryBelow(float panelBottom, float panelTop, float gap)
    {
        Widget box = alertWindow.Widget;
        box.LayOutNow();
        float centred = (this.Widget.Size.Y - box.Size.Y) / 2;
        if (centred + box.Size.Y <= panelBottom || centred >= panelTop)
            return true;
        float bottom = panelBottom - gap - box.Size.Y;
        if (bottom < Gap.Small)
            return false;
        // Added to, since the box may still be sliding in: that motion takes back only its own share of the offset.
        box.Offset += new Vector2(0, Math.Min(bottom - centred, 0));
        return true;
    }

    private static Widget? BehindPanel() =>
        WindowLayer
            .instance.GetAllInChildren<Window>()
            .LastOrDefault()
            ?.SceneObject.Subtree()
            .LastOrDefault(piece => piece.Name == "Panel" && piece.IsActive)
            ?.Widget;

    protected static TAlert SpawnWindow(AssetTemplate template)
    {
        TAlert alert = template.Spawn("Alert").GetRequiredComponent<TAlert>();
        if (IsOnMap)
            alert.alertWindow.Widget.Height = WUVO_ALERT_WIDTH;
        return alert;
    }
}
