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

    protected static TAlert SpawnWindow(AssetTemplate template)
    {
        TAlert alert = template.Spawn("Alert").GetRequiredComponent<TAlert>();
        if (IsOnMap)
            alert.alertWindow.Widget.Height = WUVO_ALERT_WIDTH;
        return alert;
    }
}
