/*
 * Routes a click on a tab button through the navigator to the view stack, which holds the
 * selection, then has each registered button compare its own tab with it. Buttons register
 * themselves when they start, so tabNavigator, its viewStack and tab must be set before then.
 */
namespace Tarv.Client.Ui.Controls;

/// <summary>Keeps a bar of tab buttons and a view stack in step.</summary>
public sealed class TabNavigator : Component
{
    public ViewStack viewStack;

    private readonly List<TabNavigatorButton> tabButtons = [];

    public SceneObject? selected
    {
        get => viewStack.selected;
        set
        {
            if (viewStack.selected == value)
                return;
            viewStack.selected = value;
            tabButtons.ForEach(button => button.UpdateSelected());
        }
    }

    public void Register(TabNavigatorButton button) => tabButtons.Add(button);
}

/// <summary>Makes the toggle button on its object select a page.</summary>
public sealed class TabNavigatorButton : Component
{
    public TabNavigator tabNavigator;
    public SceneObject tab;

    private ToggleButton toggleButton;

    public void UpdateSelected() => toggleButton.isOn = tab == tabNavigator.selected;

    protected override void OnStart()
    {
        toggleButton = SceneObject.GetRequiredComponent<ToggleButton>();
        toggleButton.onClick += OnToggleClick;
        tabNavigator.Register(this);
        // A page may have been selected before this button registered, so it catches up here.
        UpdateSelected();
    }

    private void OnToggleClick() => tabNavigator.selected = tab;
}
