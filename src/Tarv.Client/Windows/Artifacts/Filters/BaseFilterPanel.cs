/*
 * Builds a row of toggles, one for each choice, and translates between the toggle picked and the
 * enumeration value. Each toggle carries the name of its value, and selected compares those names
 * in both directions. Layout creates the toggle group, so it must run before selected is used.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts.Filters;

/// <summary>A row of toggles that picks one value of an enumeration, or none.</summary>
public abstract class BaseFilterPanel<T> : Component
    where T : EnumBase<T>
{
    public SceneObject? previousSeparator;

    private ToggleButtonsGroup toggleGroup;

    public bool active
    {
        get => SceneObject.ActiveSelf;
        set
        {
            SceneObject.SetActive(value);
            previousSeparator?.SetActive(value);
        }
    }

    public T? selected
    {
        // With no toggle picked the name is null, which matches no value, so the result is null;
        // setting null likewise looks for a toggle without a name.
        get => Array.Find(EnumBase<T>.values(), value => value.name() == NameOf(toggleGroup.selected));
        set => toggleGroup.selected = Toggles.Find(toggle => NameOf(toggle) == value?.name());
    }

    /// <summary>
    /// Hidden toggles are included, since a subclass has to find them again to show them.
    /// </summary>
    protected List<ToggleButton> Toggles => GetAllInChildren<ToggleButton>(includeInactive: true);

    protected virtual bool IsOptional => true;

    protected virtual IEnumerable<T> Choices => EnumBase<T>.values();

    public Widget Layout(Action onChanged)
    {
        Widget row = Row([.. Choices.Select(ToggleFor)]).Spaced(Gap.Small).Grouped(out toggleGroup).With(this);
        // An optional filter lets the player switch the picked toggle off, which leaves none
        // selected.
        toggleGroup.allowSwitchOff = IsOptional;
        toggleGroup.onSelectChange.AddListener(onChanged);
        return row;
    }

    /// <summary>The line that goes before the panel, and is hidden with it.</summary>
    public Widget Separator() => Divider().Sized(2, IconSize.Normal).Out(out previousSeparator);

    protected static string? NameOf(ToggleButton? toggle) => toggle?.Get<ArtifactToggleData>()?.value;

    protected static Widget PictureToggle(Sprite picture) =>
        Choice(out _, Picture(picture, 48)).Square(ButtonSize.Small).Padded(new Insets(0, 0, 0, Skin.Lip));

    protected abstract Widget Toggle(T value);

    private Widget ToggleFor(T value) =>
        Toggle(value).Named($"{typeof(T).Name}.{value}").With(new ArtifactToggleData { value = value.name() });
}
