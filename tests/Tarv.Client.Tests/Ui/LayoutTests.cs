namespace Tarv.Client.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>Catches what the compiler cannot: a missing text, picture or component.</summary>
    [IsolatedFact]
    public void Every_layout_can_be_built()
    {
        using var game = TestGame.NewPlayer();
        foreach ((AssetAttribute asset, _) in AssetAttribute.FindAll())
            Assets.Spawn(asset.Path).DestroyNow();
        game.Step();
    }
}
