namespace Tarv.Engine.Widgets.Controls;

/// <summary>A choice among texts, from a list that opens over everything else, or in its place among the widgets.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortOrder = 30_000;

    /// <summary>Raised with the index of an option that the player picks in place of the current one.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Replacing them chooses the first.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Value = 0;
            Restyle(ref field, value);
            if (IsOpen)
                Open();
        }
    } = [];

    public int Value
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>What the caption says while the chosen option is empty.</summary>
    public string Prompt
    {
        get;
        set => Restyle(ref field, value);
    } = "";

    /// <summary>The open list takes its room in its parent's layout, so that what follows moves down rather than
    /// lie under it.</summary>
    public bool Inline { get; set; }

    /// <summary>A child with a column layout, anchored where the list is to open. Its children are replaced.</summary>
    public Widget? List { get; set; }

    /// <summary>Makes the list's row for a text, and says whether it is the chosen one.</summary>
    public Func<string, bool, Button>? MakeOption { get; set; }

    [field: NotCopied]
    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (List is null || MakeOption is null)
            throw new InvalidOperationException($"{this} has no list to open");

        foreach (Transform row in List.SnapshotChildren())
            row.SceneObject.DestroyNow();
        foreach ((int index, string text) in Options.Index())
        {
            // An empty option stands for "none of these", which closing the list says as well.
            if (text.Length == 0)
                continue;

            Button row = MakeOption(text, index == Value);
            row.Clicked += () => Pick(index);
            row.Transform.SetParent(List);
        }

        ShowList(List.ChildCount > 0);
    }

    public void Close() => ShowList(false);

    public void OnPointerClick(PointerData pointer)
    {
        if (IsOpen)
            Close();
        else if (Interactable)
            Open();
    }

    protected override void ShowState()
    {
        base.ShowState();
        string chosen = Options.ElementAtOrDefault(Value) ?? "";
        Caption?.Text = chosen.Length > 0 ? chosen : Prompt;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Close();
    }

    protected internal override void OnUpdate()
    {
        if (IsOpen && Input.MousePressed && !IsOnDropdown(HitTest.WidgetAt(Input.MousePosition)))
            Close();
    }

    // An inline list need not lie within the dropdown's own widget.
    private bool IsOnDropdown(Widget? hit) =>
        hit is not null && (hit.IsWithin(Widget) || List is not null && hit.IsWithin(List));

    private void ShowList(bool open)
    {
        IsOpen = open;
        if (List is null)
            return;

        List.Floating = !Inline;
        if (!Inline && List.SceneObject.Get<Canvas>() is null)
            List.Add(new Canvas { SortOrder = ListSortOrder });
        List.SceneObject.SetActive(open);
    }

    private void Pick(int index)
    {
        Close();
        if (index == Value)
            return;

        Value = index;
        ValueChanged?.Invoke(index);
    }
}
