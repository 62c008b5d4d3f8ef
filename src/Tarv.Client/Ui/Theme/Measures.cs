namespace Tarv.Client.Ui.Theme;

/// <summary>The steps of spacing and padding.</summary>
public static class Gap
{
    public const float None = 0;
    public const float Small = 8;
    public const float Normal = 16;
    public const float Large = 24;
    public const float Wide = 40;
}

/// <summary>The sides of square pictures.</summary>
public static class IconSize
{
    public const float Small = 40;
    public const float Normal = 56;
    public const float Large = 96;
    public const float Huge = 160;
}

/// <summary>The heights of buttons, and the sides of square ones.</summary>
public static class ButtonSize
{
    public const float Small = 72;
    public const float Normal = 88;
    public const float Large = 144;
    public const float Huge = 192;
}

/// <summary>The box of a dialog. Without a height it is as tall as its content, up to the screen's.</summary>
public sealed record DialogSize(float? Width, float? Height = null)
{
    public static DialogSize Small { get; } = new(880);
    public static DialogSize Medium { get; } = new(1280);
    public static DialogSize Large { get; } = new(1680, 960);
}
