namespace Tarv.Shared.Config;

/// <summary>Configuration with values that are derived from its others, once, after it has been filled.</summary>
public interface Initializable
{
    void init();
}
