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
    public void A_device_id_is_made_only_where_there_is_none_and_read_as_it_was_written()
    {
        Assert.False(DataFiles.Exists("device-id.txt"));
        string made = Device.UniqueId;
        Assert.Matches("^[0-9a-f]{32}$", made);
        Assert.Equal((made, made), (Device.UniqueId, DataFiles.ReadText("device-id.txt")));

        // As earlier builds and an editor may have left it.
        foreach (
            string written in new[] { made + "\n", made + "\r\n", "\uFEFF" + made, "  " + made.ToUpperInvariant() }
        )
        {
            DataFiles.WriteText("device-id.txt", written);
            Assert.Equal(written.Trim().TrimStart('\uFEFF'), Device.UniqueId);
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes(written), DataFiles.Read("device-id.txt"));
        }
    }

    [Fact]
    public void A_device_id_file_that_holds_no_id_is_named_and_left_as_it_is()
    {
        var noise = new byte[32];
        new Random(29).NextBytes(noise);
        byte[][] damaged =
        [
            [],
            "\n"u8.ToArray(),
            noise,
            "0123456789abcdef0123456789abcde"u8.ToArray(),
            "0123456789abcdef0123456789abcdef0"u8.ToArray(),
            "0123456789abcdef 123456789abcdef"u8.ToArray(),
            new byte[1 << 20],
        ];
        foreach (var bytes in damaged)
        {
            DataFiles.Write("device-id.txt", bytes);
            var refusal = Assert.Throws<InvalidDataException>(() => Device.UniqueId);
            Assert.StartsWith($"The file {DataFiles.PathOf("device-id.txt")} is damaged", refusal.Message);
            Assert.Contains("copy from your backup, or delete it to begin as a new player", refusal.Message);
            Assert.Equal(bytes, DataFiles.Read("device-id.txt"));
        }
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
