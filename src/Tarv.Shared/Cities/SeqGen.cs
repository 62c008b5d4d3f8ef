namespace Tarv.Shared.Cities;

/// <summary>Hands out ids from 1 upward and never the same one twice.</summary>
[GameSerializable]
public sealed partial class SeqGen : FExternalizable
{
    private int seq;

    public int next() => ++seq;
}
