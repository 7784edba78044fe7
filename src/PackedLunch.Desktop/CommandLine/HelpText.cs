/*
 * Keeps the command line's fixed wording as plain constants, apart from the code that reads the
 * options. Nothing ties the two together: CommandLineSyntax declares the options and OptionsParser
 * applies the rules between them, so an option added, renamed or given a new rule there must be
 * changed here by hand. --help and --version appear in this text but are not declared in
 * CommandLineSyntax, because OptionsParser looks for those words itself before the library parses
 * anything.
 */
namespace PackedLunch.Desktop.CommandLine;

/// <summary>The text of --help, and the hint printed under a refused command line.</summary>
internal static class HelpText
{
    /// <summary>
    /// The raw string drops the closing quotes' indentation from every line, so each non-blank line
    /// must start with at least that much; deeper spaces stay and form the columns. The words DIR,
    /// FILE, N and TAG match each option's HelpName, which Needs puts into messages such as
    /// "--frames needs a number N." The parser checks only the form of a language tag, so the
    /// languages listed here are not a limit it enforces.
    /// </summary>
    public const string Usage = """
        Packed Lunch: pack each tray of food into the lunch box, put the lid on, pick a sticker.

        Usage: PackedLunch [options]

          --profile DIR          keep the saved progress and settings in DIR
                                 (default: the user's data folder)
          --offline, --online    report the network as down or up instead of asking the
                                 machine's network interfaces
          --frames N             quit after N frames
          --screenshot FILE      with --frames: save the last frame as a PNG, then quit
          --headless             no window, no sound: run frames of 1/60 s as fast as possible
          --fixed-step           in the window, every frame moves the game on by exactly
                                 1/60 s, so a frame number always shows the same picture
          --level N              designer mode: play level N (1 is the first level)
          --level-file FILE      designer mode: play the level in FILE
          --edit FILE            designer mode: open the level editor on FILE (a new
                                 file starts as an empty box); F1 in the editor lists its keys
          --autoplay             let the bot play through the pointer
          --language TAG         speak this language for the run (de, en, es, fr, pt-BR, or
                                 pseudo for the test language), leaving the chosen one as it is
          --showcase             open the engine's showcase scene instead of the game
          --verbose              print the log's trace lines on the console too (they are
                                 always in the log file, in the profile's logs folder)
          --art-sheet FILE       write a PNG contact sheet of every sprite, then exit
          --write-desktop-files DIR
                                 write the application icons and the Linux desktop entry
                                 into DIR, then exit (the publish step does this)
          --install-desktop-entry
                                 add the game to the desktop's application menu for this
                                 user (Linux: the entry and icons under ~/.local/share)
          --uninstall-desktop-entry
                                 take the game's entry and icons out again
          --write-sounds DIR     write every sound clip as a WAV file into DIR, print each
                                 clip's length, peak, loudness and loop seam, then exit
          --check-levels [FILE...]
                                 check the given level files (or the shipped ones), then exit
                                 with 0 when they are all sound
          --version              print the game's version
          --help                 show this text

        In the window: drag with the mouse, Escape is the back key (it pauses a level,
        resumes it on the pause dialog, and in the menu opens the exit prompt), F11 or
        Alt+Enter toggles fullscreen.
        Without the mouse: Tab and the arrows move the focus ring, Enter or Space presses or
        picks up an item, the arrows choose its slot, Enter puts it down, Escape puts it back.
        Exit codes: 0 done, 1 failed, 2 bad command line.
        """;

    /// <summary>
    /// This advice holds whatever else is on the line: Parse looks for --help before it checks any
    /// option, so "--frames x --help" yields the help request, not an error about x.
    /// </summary>
    public const string TryHelp = "Run with --help to see the options.";
}
