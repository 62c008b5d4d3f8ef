using System.CommandLine;
using Tarv.Shared.Core;

namespace Tarv.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDirectory">The full path of the folder for the player's files.</param>
internal sealed record LaunchOptions(string DataDirectory, bool DeveloperMode)
{
    private const int BadUsageExitCode = 2;
    private const string LockFileName = "game.lock";

    private static string UsualDataDirectory =>
        Path.Join(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tarv"
        );

    /// <summary>Runs the game with the options in the arguments, unless they ask for help or are wrong. Returns the exit code.</summary>
    public static int Dispatch(string[] args, Func<LaunchOptions, int> play)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsualDataDirectory,
        };
        dataDirectory.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: "" }])
                given.AddError("Option '--data-dir' needs the name of a folder.");
        });
        var developerMode = new Option<bool>("--dev") { Description = "Start the local server in developer mode" };

        var command = new Command("play", "Tarv: build a colony on an asteroid, and raid others.")
        {
            dataDirectory,
            developerMode,
            new System.CommandLine.Help.HelpOption(),
        };
        command.SetAction(given =>
            play(
                new LaunchOptions(
                    Path.GetFullPath(given.GetRequiredValue(dataDirectory)),
                    given.GetValue(developerMode)
                )
            )
        );

        var parsed = command.Parse(args);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        Console.Error.WriteLine($"{error.Message} Try --help.");
        return BadUsageExitCode;
    }

    /// <summary>Keeps a second game off the folder until disposed. The system lets go after a crash too.</summary>
    /// <exception cref="DesktopException">
    /// Another game is using the folder, something that is no file stands where the lock belongs, or the lock is not
    /// ours to take.
    /// </exception>
    public IDisposable ClaimDataDirectory()
    {
        var path = Path.Join(DataDirectory, LockFileName);
        // A named pipe would hold the game before its window for ever, and a link that leads nowhere is no sign of
        // another game.
        if (WhatStands.At(path) is { IsInTheWay: true } what)
            throw InTheWay(what.Tell("the game's lock"));
        try
        {
            return WhatStands.Open(path, FileAccess.Write, create: true, isAlone: true);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable();
        }
        catch (IOException failure) when (WhatStands.IsHeldByAnother(failure))
        {
            throw new DesktopException(
                $"The game is already running on {DataDirectory}. Close it, or choose another folder with --data-dir.",
                isForTheWindow: true
            );
        }
        catch (IOException) when (WhatStands.At(path) is { IsInTheWay: true } since)
        {
            // Put in the lock's place since the look.
            throw InTheWay(since.Tell("the game's lock"));
        }
        catch (IOException)
        {
            throw Unwritable();
        }
    }

    private static DesktopException InTheWay(string what) =>
        new($"{what}. Move it out of the way, or choose another folder with --data-dir.", isForTheWindow: true);

    /// <exception cref="DesktopException">The folder cannot be made or written to.</exception>
    public void PrepareDataDirectory()
    {
        try
        {
            Directory.CreateDirectory(DataDirectory);
            File.Create(Path.Join(DataDirectory, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unwritable();
        }
    }

    private DesktopException Unwritable() =>
        new($"Cannot write to the data folder {DataDirectory}. Choose another with --data-dir.", isForTheWindow: true);
}
