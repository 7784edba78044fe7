namespace PackedLunch.Game; internal static class Placeholder { }
