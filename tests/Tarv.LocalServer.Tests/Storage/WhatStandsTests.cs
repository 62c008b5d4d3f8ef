/*
 * Checks, against real entries in a temporary folder, what WhatStands tells of a path and which
 * paths its Open takes. The first theory makes an entry, looks at it with At, draws the answer
 * together into one line and compares that with the expected one. The other tests go through Open,
 * with things that are not files and with a file held alone. They share only the folder, which
 * xUnit makes anew for each case, so that names such as "place" can be used again.
 */
using System.Net.Sockets;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>The look at what stands at a path, and the open that takes only a file, as the game and the server use them.</summary>
public sealed class WhatStandsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarv-stands-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The texts carry {path} and {folder} because this list is static, while the folder belongs to
    /// the instance that runs the case.
    /// </summary>
    public static TheoryData<string, string> Kinds =>
        new()
        {
            { "nothing", "Nothing absent" },
            { "file", "File file" },
            { "link to a file", "File file link" },
            { "socket", "Socket in the way: {path} is a socket, where the place belongs" },
            {
                "links to a folder",
                "Folder in the way link: {path} leads to {folder}/inner, which is a folder, where the place belongs"
            },
            { "loop", "Loop in the way link: {path} is a link that leads round in a loop" },
            { "dangling chain", "Nothing in the way link: {path} is a link to {folder}/next, which is not there" },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_stands_is_told_as_it_is_links_followed_to_their_end(string kind, string told)
    {
        var path = Path.Join(folder, "place");
        var next = Path.Join(folder, "next");
        // A socket's name goes with the socket.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // The kind "nothing" has no case here, so the path stays free.
        switch (kind)
        {
            case "file":
                File.WriteAllText(path, "x");
                break;
            case "link to a file":
                File.WriteAllText(next, "x");
                File.CreateSymbolicLink(path, next);
                break;
            case "socket":
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "links to a folder":
                Directory.CreateDirectory(Path.Join(folder, "inner"));
                File.CreateSymbolicLink(next, Path.Join(folder, "inner"));
                File.CreateSymbolicLink(path, next);
                break;
            case "loop":
                File.CreateSymbolicLink(path, next);
                File.CreateSymbolicLink(next, path);
                break;
            case "dangling chain":
                File.CreateSymbolicLink(path, next);
                File.CreateSymbolicLink(next, Path.Join(folder, "gone"));
                break;
        }

        var what = WhatStands.At(path);

        // Kind alone does not settle this: a free path and a dangling chain are both of the kind
        // Nothing, but the first is absent and the second is in the way.
        var flags =
            what.IsAbsent ? "absent"
            : what.IsInTheWay ? $"in the way"
            : "file";
        var said = $"{what.Kind} {flags}{(what.IsLink ? " link" : "")}";
        if (what.IsInTheWay)
            said += $": {what.Tell("the place")}";
        Assert.Equal(told.Replace("{path}", path).Replace("{folder}", folder), said);
    }

    /// <summary>
    /// Opening a named pipe normally waits until its other end is opened too, whether for reading
    /// or for writing, so both ways are tried, each within Hang.Guard.
    /// </summary>
    [Theory]
    [InlineData(OddFile.Pipe, FileAccess.Read, "{path} is a named pipe, not a file")]
    [InlineData(OddFile.Pipe, FileAccess.Write, "{path} is a named pipe, not a file")]
    [InlineData(OddFile.Device, FileAccess.Read, "{path} is a device, not a file")]
    [InlineData(OddFile.Folder, FileAccess.Read, "{path} is a folder, not a file")]
    public async Task Only_a_file_is_opened_and_the_open_never_waits(string kind, FileAccess access, string told)
    {
        var path = Path.Join(folder, "place");
        OddFile.Make(path, kind);

        var refusal = await Assert.ThrowsAsync<IOException>(() =>
            Hang.Guard(() => WhatStands.Open(path, access, create: true))
        );

        Assert.Equal(told.Replace("{path}", path), refusal.Message);
    }

    [Fact]
    public void A_file_held_alone_is_refused_to_another_until_it_is_let_go()
    {
        var path = Path.Join(folder, "lock");
        using (var held = WhatStands.Open(path, FileAccess.Write, create: true, isAlone: true))
        {
            // No create is needed here, as the open above has made the file.
            var refusal = Assert.Throws<IOException>(() => WhatStands.Open(path, FileAccess.Write, isAlone: true));
            Assert.True(WhatStands.IsHeldByAnother(refusal));
            Assert.Equal($"{path} is held by another program", refusal.Message);
        }
        // The end of the block let the file go, so the same open now succeeds. It is disposed of
        // at once, or its own hold would meet the read below.
        WhatStands.Open(path, FileAccess.Write, isAlone: true).Dispose();
        using var reading = WhatStands.Open(path, FileAccess.Read);
        Assert.Equal(0, reading.Length);
    }
}
