namespace Tarv.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_file_is_replaced_whole_and_leaves_no_draft()
    {
        Assert.Null(DataFiles.Read("deep/file"));
        DataFiles.Write("deep/file", [1, 2, 3]);
        DataFiles.Write("deep/file", [4]);
        Assert.Equal([4], DataFiles.Read("deep/file"));
        Assert.Single(Directory.GetFiles(DataFiles.PathOf("deep")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("lang_/../../outside.json")]
    [InlineData("/tmp/outside")]
    public void A_name_cannot_lead_out_of_the_data_folder(string name) =>
        Assert.Throws<ArgumentException>(() => DataFiles.Write(name, [1]));

    [Fact]
    public void Damaged_preferences_are_set_aside()
    {
        DataFiles.WriteText("preferences.json", "{\"auth\": ");
        Assert.Equal(3, Preferences.GetInt("auth", 3));
        Assert.True(DataFiles.Exists("preferences.json.damaged"));
    }

    [Fact]
    public void Assets_are_made_once_and_scene_objects_for_every_spawn()
    {
        Assets.Register("Test/Thing", () => new SceneObject("Thing"));
        Assets.Register("Test/Thing", () => new AudioClip("thing", []));
        Assert.NotSame(Assets.Spawn("Test/Thing"), Assets.Spawn("test/thing"));
        Assert.Same(Assets.Load<AudioClip>("Test/Thing"), Assets.Load<AudioClip>("Test/Thing"));
        Assert.Null(Assets.LoadOrNull<string>("Test/Thing"));
        Assert.Throws<KeyNotFoundException>(() => Assets.Spawn("Test/Missing"));
    }
}
