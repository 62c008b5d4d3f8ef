/*
 * Checks how files, settings, the device id and registered assets are stored and read back, above
 * all when something damaged or unexpected stands where a file belongs. The tests put a state on
 * disk under the data folder, then ask Preferences or Device for a value and look at the answer,
 * the message and what is left on disk. Settings give way to defaults and are saved again where
 * that is possible, whereas a device id that cannot be read is refused and its file left
 * untouched. Reads that might never end run inside Hang.Guard.
 */
using Tarv.Shared.Core;

namespace Tarv.Engine.Tests.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_file_is_replaced_whole_and_leaves_no_draft()
    {
        // A file that is not there reads as null, not as an error.
        Assert.Null(DataFiles.Read("deep/file"));
        DataFiles.Write("deep/file", [1, 2, 3]);
        // Shorter than the first content, so any bytes left over from it would show in the read
        // below.
        DataFiles.Write("deep/file", [4]);
        Assert.Equal([4], DataFiles.Read("deep/file"));
        // Counts the files in the folder itself, so a draft left beside the target would fail
        // this.
        Assert.Single(Directory.GetFiles(DataFiles.PathOf("deep")));
    }

    /// <summary>
    /// The second name begins with an ordinary folder and climbs out only afterwards: lang_ and the
    /// first .. cancel out, and the second .. leaves the data folder. Looking only at how a name
    /// begins would let it through.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("lang_/../../outside.json")]
    [InlineData("/tmp/outside")]
    public void A_name_cannot_lead_out_of_the_data_folder(string name) =>
        Assert.Throws<ArgumentException>(() => DataFiles.Write(name, [1]));

    [Fact]
    public void Damaged_preferences_are_set_aside()
    {
        // JSON that breaks off in the middle, written before any setting is asked for. The read
        // must then answer with the caller's default and keep the damaged text under another name.
        DataFiles.WriteText("preferences.json", "{\"auth\": ");
        Assert.Equal(3, Preferences.GetInt("auth", 3));
        Assert.True(DataFiles.Exists("preferences.json.damaged"));
    }

    [Fact]
    public void Settings_that_a_folder_in_their_files_place_keeps_from_being_saved_are_told_once_and_hold_for_the_run()
    {
        Directory.CreateDirectory(DataFiles.PathOf("preferences.json"));

        // The first failed save is reported. The second setting and the three seconds that follow
        // come outside the expected error, as they should add no further report.
        Engine.ExpectError("preferences.json", () => Preferences.SetString("music", "off"));
        Preferences.SetString("auth", "DEVICE");
        Engine.Wait(3);

        // Both values can only come from memory, because the folder still stands where the file
        // would be.
        Assert.Equal(("off", "DEVICE"), (Preferences.GetString("music"), Preferences.GetString("auth")));
        Assert.True(Directory.Exists(DataFiles.PathOf("preferences.json")));
    }

    [Theory]
    [InlineData("pipe", "is a named pipe, not a file")]
    [InlineData("zero", "leads to /dev/zero, which is a device, not a file")]
    public async Task Settings_whose_file_is_a_pipe_or_a_device_are_read_as_none_and_saved_as_a_file_in_its_place(
        string kind,
        string told
    )
    {
        // Builds the obstacle before Preferences is first used, so that the first read meets it.
        // The pipe is made by the mkfifo command, and the wait for its exit makes sure that it
        // exists by then.
        var path = DataFiles.PathOf("preferences.json");
        if (kind == "zero")
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
                made.WaitForExit();

        // A read that never ends fails for the time that it took.
        Assert.Equal("on", await Hang.Guard(() => Preferences.GetString("music", "on")));
        Engine.Step();
        Assert.Contains(Engine.Log, entry => entry.Message.StartsWith($"{path} {told}", StringComparison.Ordinal));

        Preferences.SetString("music", "off");
        // Saving must put a real file in place of the pipe or link. Writing through the link would
        // send the settings to the device and keep none of them.
        Assert.True(WhatStands.At(path) is { IsFile: true, IsLink: false });
        Assert.Contains("\"off\"", File.ReadAllText(path));
    }

    [Fact]
    public void A_device_id_is_made_only_where_there_is_none_and_read_as_it_was_written()
    {
        Assert.False(DataFiles.Exists("device-id.txt"));
        // Asking for the id is what creates the file, so the check that there is none has to come
        // first.
        string made = Device.UniqueId;
        Assert.Matches("^[0-9a-f]{32}$", made);
        // The second read must find the stored id and not make another, and the file holds the id
        // alone, without a line end.
        Assert.Equal((made, made), (Device.UniqueId, DataFiles.ReadText("device-id.txt")));

        // As earlier builds, an editor or a copy from a web page may have left it, and ids of any printable kind
        // that were kept from elsewhere. What is round the id is no part of it; what is within stays.
        foreach (
            var (written, id) in new[]
            {
                (made + "\n", made),
                (made + "\r\n", made),
                ("\uFEFF" + made, made),
                ("\u200B" + made + "\uFEFF", made),
                ("\uFEFF \u2060" + made + "\u200C\r\n\u00A0", made),
                ("  " + made.ToUpperInvariant(), made.ToUpperInvariant()),
                ("0123456789abcde", "0123456789abcde"),
                ("0123456789abcdef 123456789abcdef0", "0123456789abcdef 123456789abcdef0"),
                ("0123456789abcdef\u200B123456789abcdef0", "0123456789abcdef\u200B123456789abcdef0"),
                ("Ünïcode-id_✓", "Ünïcode-id_✓"),
                (new string('x', 4000) + new string(' ', 96), new string('x', 4000)),
            }
        )
        {
            // The file changes on every round, so the id has to be read afresh each time and not
            // remembered. The last case is 4000 + 96 = 4096 bytes, exactly the longest file
            // allowed, and its trailing spaces are trimmed to leave 4000 characters.
            DataFiles.WriteText("device-id.txt", written);
            Assert.Equal(id, Device.UniqueId);
            // Trimming applies only to the value returned: the file keeps its marks and spaces
            // byte for byte.
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes(written), DataFiles.Read("device-id.txt"));
        }
    }

    [Fact]
    public void A_device_id_file_that_holds_no_id_is_named_and_left_as_it_is()
    {
        var noise = new byte[32];
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        new Random(29).NextBytes(noise);
        // An empty or blank file counts as damaged, not as missing: making a new id there would
        // silently turn the player into a new one. Control characters within the text are refused
        // too, although visible characters stand on both sides of them.
        byte[][] damaged =
        [
            [],
            "\n"u8.ToArray(),
            "\u200B\uFEFF"u8.ToArray(),
            noise,
            "0123456789abcdef\u00000123456789abcdef"u8.ToArray(),
            "0123456789abcdef\u001b[2J"u8.ToArray(),
            [0x30, 0x31, 0xC3, 0x28],
        ];
        foreach (var bytes in damaged)
        {
            DataFiles.Write("device-id.txt", bytes);
            var refusal = Assert.Throws<InvalidDataException>(() => Device.UniqueId);
            Assert.StartsWith(
                $"The file {DataFiles.PathOf("device-id.txt")} is damaged: it holds no device id",
                refusal.Message
            );
            Assert.Contains("copy from your backup, or delete it to begin as a new player", refusal.Message);
            Assert.Equal(bytes, DataFiles.Read("device-id.txt"));
        }
    }

    [Fact]
    public void A_device_id_file_longer_than_any_id_is_told_so_and_left_as_it_is()
    {
        var id = Guid.NewGuid().ToString("N");
        // The first case holds a valid id after 5120 spaces, 5152 bytes in all, so trimming first
        // would have accepted it. The second holds only zero bytes, yet must be called too long
        // and not without an id, which shows that the length is judged before the content.
        foreach (
            var bytes in new[] { System.Text.Encoding.UTF8.GetBytes(new string(' ', 5 << 10) + id), new byte[1 << 20] }
        )
        {
            DataFiles.Write("device-id.txt", bytes);
            var refusal = Assert.Throws<InvalidDataException>(() => Device.UniqueId);
            Assert.StartsWith(
                $"The file {DataFiles.PathOf("device-id.txt")} is damaged: it is longer than the 4096 bytes",
                refusal.Message
            );
            Assert.Equal(bytes, DataFiles.Read("device-id.txt"));
        }
    }

    /// <summary>
    /// Each row pairs a kind, which the switch in the test turns into something on disk, with the
    /// words that must follow the path in the message.
    /// </summary>
    public static TheoryData<string, string> NoFiles =>
        new()
        {
            { "zero", "leads to /dev/zero, which is a device, where the file of the device id belongs" },
            { "random", "leads to /dev/urandom, which is a device, where the file of the device id belongs" },
            { "pipe", "is a named pipe, where the file of the device id belongs" },
            { "dangling", "is a link to " },
            { "loop", "is a link that leads round in a loop" },
            { "folder", "is a folder, where the file of the device id belongs" },
        };

    /// <summary>None of these may be opened: the pipe would wait for a writer for ever, and the devices never end.</summary>
    [Theory]
    [MemberData(nameof(NoFiles))]
    public async Task A_device_id_that_is_no_file_is_told_without_a_wait_and_left_as_it_is(string kind, string told)
    {
        var path = DataFiles.PathOf("device-id.txt");
        // Target of the link in the dangling case, where it is never created, and second half of
        // the ring in the loop case.
        var elsewhere = DataFiles.PathOf("elsewhere");
        switch (kind)
        {
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "random":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "pipe":
                using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
                    made.WaitForExit();
                break;
            case "dangling":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "loop":
                File.CreateSymbolicLink(path, elsewhere);
                File.CreateSymbolicLink(elsewhere, path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
        // Taken before the read, so that the same description afterwards proves that the entry was
        // neither replaced nor removed.
        var before = Describe(path);

        var root = DataFiles.Root;
        var refusal = await Hang.Guard(() => Assert.Throws<InvalidDataException>(() => Device.ReadId(root)));
        Assert.StartsWith($"{path} {told}", refusal.Message);
        Assert.EndsWith("Put back its copy from your backup, or delete it to begin as a new player.", refusal.Message);
        Assert.Equal(before, Describe(path));
        // Writing a new id through the dangling link would create its target. The kind is checked
        // as well because the loop case puts a link of its own at that path.
        Assert.False(File.Exists(elsewhere) && kind == "dangling");

        // Looks at the link target and attributes through FileInfo, without opening the entry for
        // reading, so it cannot hang on the pipe or the devices.
        static string Describe(string path)
        {
            var found = new FileInfo(path);
            return $"{found.LinkTarget} {found.Attributes} {WhatStands.At(path).Kind}";
        }
    }

    [Fact]
    public void Assets_are_made_once_and_scene_objects_for_every_spawn()
    {
        // Two makers share one name and differ in what they make, so the type asked for decides
        // which of them answers.
        Assets.Register("Test/Thing", () => new SceneObject("Thing"));
        Assets.Register("Test/Thing", () => new AudioClip("thing", []));
        // The spelling differs in case only, so both calls must find the same maker and still get
        // two separate objects.
        Assert.NotSame(Assets.Spawn("Test/Thing"), Assets.Spawn("test/thing"));
        Assert.Same(Assets.Load<AudioClip>("Test/Thing"), Assets.Load<AudioClip>("Test/Thing"));
        // The name is known, but nothing under it makes a string, so the answer is null. Spawning
        // an unknown name throws instead.
        Assert.Null(Assets.LoadOrNull<string>("Test/Thing"));
        Assert.Throws<KeyNotFoundException>(() => Assets.Spawn("Test/Missing"));
    }
}
