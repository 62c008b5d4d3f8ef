namespace Tarv.Shared.Serialization;

/// <summary>
/// A class that travels in the object stream. Declare it <c>partial</c>, with its fields in wire order, and both
/// this method and the constructor from an <see cref="FInputStream"/> are generated; docs/protocol.md has the rules.
/// </summary>
public interface FExternalizable
{
    void writeExternal(FOutputStream stream);
}
