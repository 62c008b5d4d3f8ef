namespace Tarv.Shared.Cities;

// Artifacts, consumables and the shop's product lots.
public sealed partial class City
{
    public ArtifactsInventory getArtifactsInventory() => artifactsInventory;

    public ConsumablesInventory getConsumablesInventory() => consumablesInventory;

    /// <summary>The artifacts that all units of a type share. A city is founded with a holder for every type.</summary>
    public ArtifactsHolder? getProductionArtifacts(ProductionType type) => productionArtifacts.GetOrNull(type);

    public void assertAssembleArtifact(Artifact artifact) => assertCanPay(artifact.getPrice());

    public void assembleArtifact(Artifact artifact)
    {
        var price = artifact.getPrice();
        pay(price, "assemble");
        artifactsInventory.add(artifact);
        getEnvironment().emitDadEvent(events => events.assembleArtifact(userId, artifact, -price.amount));
    }

    public void assertDisassembleArtifact(Artifact artifact, int count)
    {
        if (count < 1 || artifactsInventory.getCount(artifact) < count)
            throw AssertException.die("No artifact: {0} in count {1}", artifact, count);
    }

    public void disassembleArtifact(Artifact artifact, int count)
    {
        var price = artifact.getPrice();
        var amount = (int)(count * price.amount * SharedConfig.i().artifactFragmentationRate);
        artifactsInventory.remove(artifact, count);
        addResource(price.resource, amount, "disassemble");
        getEnvironment().emitDadEvent(events => events.assembleArtifact(userId, artifact, amount));
    }

    /// <summary>By lot id, when it can be bought again. The clock removes an entry when its time comes.</summary>
    public LinkedHashMap<string, long> getProductLotCooldownTimes() => productLotCooldownTimes;

    public ProductLotDecl assertBuyProductLot(string lotId, long now)
    {
        var lot = getProductLot(lotId);
        if (lot.price != null)
            assertCanPay(lot.price);
        if (now < productLotCooldownTimes.GetOrDefault(lot.id, 0))
            throw GameException.Cause.PRODUCT_LOT_COOLDOWN.die();
        return lot;
    }

    /// <summary>Pays and starts the cooldown. The goods are the server's to give.</summary>
    public void buyProductLot(string lotId, long now)
    {
        var lot = getProductLot(lotId);
        if (lot.price != null)
            pay(lot.price, "buy lot");
        if (lot.cooldown > 0)
            productLotCooldownTimes[lotId] = now + lot.cooldown;
    }

    private static ProductLotDecl getProductLot(string lotId) =>
        SharedConfig.i().getProductLot(lotId) ?? throw AssertException.die($"Wrong productLotId: {lotId}");
}
