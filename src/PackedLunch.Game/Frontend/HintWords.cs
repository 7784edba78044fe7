using PackedLunch.Game.Languages;
using PackedLunch.Platform.Languages;

namespace PackedLunch.Game.Frontend;

/// <summary>What the back key's hint says for each of the things it can do; nothing where it does nothing.</summary>
public static class HintWords
{
    public static Phrase? Back(BackKeyAction action) => action switch
    {
        BackKeyAction.Close => Phrases.HintClose,
        BackKeyAction.Pause => Phrases.HintPause,
        BackKeyAction.Resume => Phrases.HintResume,
        BackKeyAction.Leave => Phrases.HintBack,
        BackKeyAction.Exit => Phrases.HintExit,
        BackKeyAction.PutBack => Phrases.HintPutBack,
        _ => null,
    };
}
