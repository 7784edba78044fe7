namespace PackedLunch.Game.Art;

/// <summary>
/// Every sprite of the game by id: the foods and the scenery, stickers, particles and UI.
/// Built once on first use; ids are checked for clashes then, so a copy-paste slip in a
/// painter table fails at start-up instead of silently hiding a picture.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Lazy<Catalogue> catalogue = new(() => Catalogue.Build(Collect()));

    public static IReadOnlyList<SpritePainting> All => catalogue.Value.List;

    public static bool Contains(string id) => catalogue.Value.ById.ContainsKey(id);

    public static SpritePainting Get(string id) =>
        catalogue.Value.ById.TryGetValue(id, out var painting)
            ? painting
            : throw new KeyNotFoundException($"No sprite with id '{id}' in the sprite library.");

    private static IEnumerable<SpritePainting> Collect() =>
        Food.FoodArt.Paintings
            .Concat(Food.SlotArt.Paintings)
            .Concat(SceneryArt.Paintings)
            .Concat(StickerArt.Paintings)
            .Concat(EffectArt.Paintings)
            .Concat(UiPanels.Paintings)
            .Concat(UiButtons.Paintings)
            .Concat(UiIcons.Paintings)
            .Concat(UiBadges.Paintings)
            .Concat(UiPictures.Paintings)
            .Concat(UiHints.Paintings)
            .Concat(MenuArt.Paintings)
            .Concat(Map.MapArt.Paintings)
            .Concat(BarBackdrops.Paintings)
            .Concat(AdvertArt.Paintings);

    internal sealed record Catalogue(IReadOnlyList<SpritePainting> List, IReadOnlyDictionary<string, SpritePainting> ById)
    {
        public static Catalogue Build(IEnumerable<SpritePainting> paintings)
        {
            var list = paintings.ToList();
            var byId = new Dictionary<string, SpritePainting>(StringComparer.Ordinal);
            var clashes = new List<string>();
            foreach (var p in list)
            {
                if (!byId.TryAdd(p.Id, p))
                {
                    clashes.Add(p.Id);
                }
            }
            if (clashes.Count > 0)
            {
                throw new InvalidOperationException($"Sprite ids used more than once: {string.Join(", ", clashes.Distinct())}.");
            }
            return new Catalogue(list.AsReadOnly(), byId);
        }
    }
}
