namespace PackedLunch.Platform; internal static class Placeholder { }
