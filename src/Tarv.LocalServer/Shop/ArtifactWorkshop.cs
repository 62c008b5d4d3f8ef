namespace Tarv.LocalServer.Shop;

/// <summary>Assembles and breaks up artifacts for a player on the map, whose client holds no city to do it in.</summary>
internal sealed class ArtifactWorkshop
{
    public ArtifactWorkshop(Game game) => game.Routes.Serve<UserService>(this);

    public ArtifactsInventoryResponse getArtifactsInventory(Player player) =>
        new(player.City.getArtifactsInventory(), player.City.getFragmentBank());

    public void assembleArtifact(Player player, Artifact artifact)
    {
        if (!Artifact.allCraftable().Contains(artifact))
            throw new AssertException("This artifact cannot be assembled");
        player.City.assertAssembleArtifact(artifact);
        player.Command(city => city.assembleArtifact(artifact));
    }

    public void disassembleArtifact(Player player, Artifact artifact, int count)
    {
        player.City.assertDisassembleArtifact(artifact, count);
        player.Command(city => city.disassembleArtifact(artifact, count));
    }
}
