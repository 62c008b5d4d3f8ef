namespace Tarv.Client.Ui.Models;

public static class BuildingUtil
{
    /// <summary>Sizes and turns a piece of junk, the same way each time for one city and position.</summary>
    public static void ModifyJunk(SceneObject model, string nickname, MilliCellXY pos)
    {
        var rnd = new Rnd(unchecked(pos.x * pos.y * StableHash(nickname)));
        model.Transform.LocalScale = new Vector3(rnd.from((float)SharedConfig.i().junkRandomScaleLimit, 1f));
        model.Transform.Rotate(0, rnd.from(-180, 180), 0);
    }

    // A string's own hash code differs from run to run.
    private static int StableHash(string text) => text.Aggregate(0, (hash, letter) => unchecked(31 * hash + letter));
}
