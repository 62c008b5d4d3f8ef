/*
 * Builds the controls with which the player sets a value: switch, tick box, stepper, text field
 * and dropdown. Each builder creates the component, hands it out for the caller to read or
 * subscribe to, and attaches it to the finished piece. The component holds references to the
 * images or labels that it drives, so these must belong to the same piece. A null change handler
 * is allowed, as adding null to an event does nothing.
 */
namespace Tarv.Client.Ui.Theme;

public static partial class Vocabulary
{
    public static Widget Switch(out Toggle toggle, Action<bool>? onChange = null)
    {
        Widget off = Picture(Skin.SwitchOff).Out(out Image offImage);
        Widget on = Picture(Skin.SwitchOn).Out(out Image onImage);
        toggle = new Toggle { ShownWhileOff = offImage, ShownWhileOn = onImage };
        toggle.ValueChanged += onChange;
        return Stack(off, on).Named("Switch").Sized(120, ButtonSize.Small).With(toggle).With(new ButtonSound());

        // Hides the shared Picture methods inside Switch. Those give a picture a fixed square
        // size, whereas this one sets none, so both images can fill the wide switch.
        static Widget Picture(Sprite sprite) => Stack().With(new Image { Sprite = sprite, PreserveAspect = true });
    }

    /// <summary>A box to tick. What stands beside it ticks it too.</summary>
    public static Widget CheckBox(out Toggle toggle, Action<bool>? onChange = null, params Widget[] beside)
    {
        Widget tick = Picture(Icon.Check, IconSize.Small).Out(out Image tickImage).At(Anchor.Center);
        Widget box = Stack(tick).On(Skin.Track).Square(IconSize.Normal);
        // Only the tick depends on the state; the box behind it shows in both, so there is no
        // image for off.
        toggle = new Toggle { ShownWhileOn = tickImage };
        toggle.ValueChanged += onChange;
        return Row([box, .. beside])
            .Named("CheckBox")
            .Set(it => it.MinHeight = ButtonSize.Small)
            .With(toggle)
            .With(new ButtonSound());
    }

    /// <summary>A number between two arrows.</summary>
    public static Widget Stepper(out IntPicker picker)
    {
        // Must exist before the row is built, because the arrows bind to its methods and the
        // number is stored in its field. The fixed width of the number keeps the arrows in place
        // as digits come and go.
        picker = new IntPicker();
        return Row(
                IconButton(Icon.ArrowLeft, picker.OnLeftClick).With(new ButtonRepeater()),
                Number(out picker.value).AsHeading().Centered().Wide(160),
                IconButton(Icon.ArrowRight, picker.OnRightClick).With(new ButtonRepeater())
            )
            .Spaced(Gap.Small)
            .With(picker);
    }

    /// <summary>A text that the player types. One of several lines wraps, and Enter still submits it.</summary>
    public static Widget Field(out TextField field, string? hintKey = null, int limit = 0, int lines = 1)
    {
        // The one line added to the height pays for the padding of 20 above and below: one line
        // gives 80, three give 160.
        const float LineHeight = 40;
        Vector2 alignment = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        // Without a hint key the placeholder is still a real label, just with no text set.
        Widget hint = (hintKey is null ? Body(out _) : Body(hintKey)).Out(out Label placeholder);
        Widget text = Body(out Label label).Aligned(alignment);
        // Body set a smallest size to shrink to; clearing it afterwards keeps typed text at its
        // full size.
        label.MinFontSize = null;
        field = new TextField
        {
            Label = label,
            Placeholder = placeholder,
            CharacterLimit = limit,
            LineMode = lines > 1 ? LineMode.Wrapped : LineMode.Single,
            Style = ControlStyle.None,
        };
        // Hint and text share an alignment, so typing starts where the hint stood.
        return Stack(hint.Aligned(alignment).Inked(Ink.Muted.WithAlpha(0.6f)), text)
            .Named("Field")
            .On(Skin.Track)
            .Padded(Gap.Large, 20)
            .Tall(LineHeight * (lines + 1))
            .Set(it => it.MinWidth = NarrowestTextButton)
            .With(field);
    }

    /// <summary>A choice among texts, maybe named by the text of a key before it, from a list that opens under it and moves
    /// what follows down, so that it covers nothing. The chosen text is ticked in the list.</summary>
    public static Widget Select(out Dropdown dropdown, string? nameKey = null, Action<int>? onChange = null)
    {
        Widget list = Column().Spaced(Gap.None).On(Skin.Popup).Padded(Gap.Small);
        // Uses the bare face instead of ButtonOf, because the Dropdown attached below is itself
        // the control that is pressed.
        Widget face = ButtonFace(Tone.Slate, [Body(out Label caption).Grow(), Picture(Icon.ArrowDown, IconSize.Small)]);
        dropdown = new Dropdown
        {
            Caption = caption,
            List = list,
            MakeOption = DropdownOption,
            Style = Skin.ButtonStyle(Tone.Slate),
            Inline = true,
        };
        dropdown.ValueChanged += onChange;
        // The handler sits on the list and not on the face, so that Escape closes an open list
        // first and is left to the window otherwise.
        list.With(out BackButtonHandler back);
        Dropdown closing = dropdown;
        back.onBack += closing.Close;
        face = Roomy(face).Named("Dropdown").With(dropdown).Grow();
        return Column(nameKey is null ? face : Row(Body(nameKey), face), list).Spaced(Gap.Small);
    }

    /// <summary>
    /// Makes one entry of the list, with the chosen one ticked and on a blue card. It returns the
    /// Button with no action of its own, not the row around it.
    /// </summary>
    private static Button DropdownOption(string text, bool chosen)
    {
        Widget tick = Picture(Icon.Check, IconSize.Small);
        Row(Body(out Label label).OneLine().Grow(), chosen ? tick : tick.Hidden())
            .Padded(Gap.Normal)
            .On(chosen ? Skin.TonedCard(Tone.Blue) : Skin.Blank)
            .Clickable(out Button option, null);
        label.Text = text;
        // The with expression copies the style, so the shared default stays unchanged.
        option.Style = ControlStyle.Default with { HoveredSprite = Skin.TonedCard(Tone.Blue) };
        return option;
    }
}
