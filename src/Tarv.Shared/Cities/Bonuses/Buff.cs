namespace Tarv.Shared.Cities.Bonuses;

/// <summary>A timed buff of the city. The clock drops it at its expiration time.</summary>
[GameSerializable]
public sealed partial class Buff : FExternalizable
{
    public readonly long expirationTime;
}
