namespace Tarv.Client.Ui.Windowing;

/// <summary>The root of a window. Opening one puts its object on a layer, and closing it destroys that object.</summary>
public class Window : Component
{
    public Button closeButton;
    public Label titleLabel;
    public SceneObject content;

    private bool closed;

    public event Action? onClose;

    public string title
    {
        get => titleLabel.Text;
        set => titleLabel.Text = value;
    }

    protected bool ShowsCloseButton => closeButton is { SceneObject.ActiveSelf: true };

    public virtual void Close()
    {
        if (closed || IsDestroyed)
            return;

        closed = true;
        SceneObject.Destroy();
        onClose?.Invoke();
    }

    public void OnCloseClick() => Close();

    /// <summary>What Escape does, so that a window which hides or rewires its close button need not mind the key.</summary>
    public void PressCloseButton()
    {
        if (ShowsCloseButton && closeButton.Interactable)
            closeButton.Clicked?.Invoke();
    }
}

/// <summary>A window that hides the HUD and the earlier ones of its kind.</summary>
public class ScreenWindow : Window
{
    public void closeAllWindows() => WindowLayer.closeAllWindows();
}
