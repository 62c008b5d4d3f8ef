namespace Tarv.LocalServer;

/// <summary>
/// The turn that leaves no side out: however many bearings follow one another by it, they spread evenly round the
/// middle. Bot cities and bot attacks both walk round by it, and since they are made from seeds, its digits are part
/// of what each seed makes.
/// </summary>
internal static class GoldenAngle
{
    public const double Radians = 2.399963;
}
