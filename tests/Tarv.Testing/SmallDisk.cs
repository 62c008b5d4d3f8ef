using System.Diagnostics;
using Xunit;
using Xunit.Sdk;

namespace Tarv.Testing;

/// <summary>A disk of its own, a few hundred kilobytes of memory, that a test can fill and then make room on.</summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Refusal = new(WhyNotMountable);

    private readonly string filler;
    private readonly string fillers;

    /// <param name="files">How many files and folders the disk can hold, where that should run out before its space.</param>
    public SmallDisk(int kilobytes, int? files = null)
    {
        Folder = Directory.CreateTempSubdirectory("tarv-disk-").FullName;
        var refusal = Mount(Folder, kilobytes, files);
        Assert.True(refusal is null, refusal);
        filler = Path.Join(Folder, "filler");
        fillers = Path.Join(Folder, "fillers");
    }

    /// <summary>Why this machine lets no test mount a disk, such as for want of the right; null where it does.</summary>
    public static string? WhyNot => Refusal.Value;

    public string Folder { get; }

    /// <summary>Fills what room is left, down to the last byte, or to what is asked to be left.</summary>
    public void Fill(int leavingKilobytes = 0)
    {
        var reserve = Path.Join(Folder, "reserve");
        File.WriteAllBytes(reserve, new byte[leavingKilobytes << 10]);
        FillUp();
        File.Delete(reserve);
    }

    /// <summary>Makes empty files until the disk can hold no more, with its space still free.</summary>
    public void FillWithFiles()
    {
        Directory.CreateDirectory(fillers);
        try
        {
            for (var i = 0; ; i++)
                File.Create(Path.Join(fillers, $"{i}")).Dispose();
        }
        catch (IOException)
        {
            // No room for one more.
        }
    }

    public void MakeRoom()
    {
        File.Delete(filler);
        if (Directory.Exists(fillers))
            Directory.Delete(fillers, recursive: true);
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder);
    }

    private void FillUp()
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        for (var size = 1 << 16; size > 0; size /= 2)
        {
            try
            {
                while (true)
                    file.Write(new byte[size]);
            }
            catch (IOException)
            {
                // This size no longer fits, and a smaller one may.
            }
        }
    }

    private static string? WhyNotMountable()
    {
        if (!OperatingSystem.IsLinux())
            return "Only Linux mounts a disk in memory.";
        if (!Environment.IsPrivilegedProcess)
            return "Mounting a disk needs root.";
        var probe = Directory.CreateTempSubdirectory("tarv-disk-").FullName;
        try
        {
            var refusal = Mount(probe, 64);
            if (refusal is null)
                Run("umount", probe);
            return refusal;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static string? Mount(string folder, int kilobytes, int? files = null) =>
        Run(
            "mount",
            "-t",
            "tmpfs",
            "-o",
            $"size={kilobytes}k" + (files is { } most ? $",nr_inodes={most}" : ""),
            "tmpfs",
            folder
        );

    /// <returns>Null once the command has succeeded, else what it said.</returns>
    private static string? Run(string command, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} failed with code {process.ExitCode}: {said.Trim()}";
    }
}

/// <summary>A test that needs a <see cref="SmallDisk"/>, skipped with the reason where the machine allows none.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason)
            Skip = reason;
    }
}

/// <summary>As <see cref="SmallDiskFactAttribute"/>, in a context of its own as <see cref="IsolatedFactAttribute"/> gives.</summary>
[XunitTestCaseDiscoverer("Tarv.Testing." + nameof(IsolatedTestDiscoverer), "Tarv.Testing")]
public sealed class IsolatedSmallDiskFactAttribute : FactAttribute
{
    public IsolatedSmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason)
            Skip = reason;
    }
}
