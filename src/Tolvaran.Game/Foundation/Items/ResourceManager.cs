/*
 * Turns an id into a picture, a die or a text in two steps: the catalog in items.json maps the id
 * to a path, and the path is then looked up among the assets. The public Load methods each pair
 * the id with one table of the catalog and pass both to a shared loader. Loaders of a single item
 * go through PathOf, which falls back to id 0, while the loader of several pictures reads its
 * table directly. The catalog is read on first use and kept in a static field.
 */
using Newtonsoft.Json;
using PathsById = System.Collections.Generic.Dictionary<int, string>;

namespace Tolvaran.Foundation;

/// <summary>
/// Finds the shipped resource for an id that the server names. An unknown id gives the default of its kind, id 0,
/// so an older game can still show a newer player's things.
/// </summary>
public static class ResourceManager
{
    private static ResourcePaths? _resourcePaths;

    /// <summary>
    /// A null result throws before anything is assigned, so the field stays null and the next
    /// access reads the file again.
    /// </summary>
    public static ResourcePaths resourcePaths => _resourcePaths ??=
        JsonConvert.DeserializeObject<ResourcePaths>(Assets.Text("items.json") ?? "")
        ?? throw new InvalidDataException("The item catalog is missing.");

    public static Sprite? LoadShape(int id) => loadSprite(id, resourcePaths.Shapes);

    public static Sprite? LoadSigil(int id) => loadSprite(id, resourcePaths.Sigils);

    public static Sprite? LoadGem(int id) => loadSprite(id, resourcePaths.Gems);

    public static Sprite? LoadClanShape(int id) => loadSprite(id, resourcePaths.ClanShapes);

    public static Sprite? LoadClanSigil(int id) => loadSprite(id, resourcePaths.ClanSigils);

    public static Sprite? LoadClanTicket(int id) => loadSprite(id, resourcePaths.ClanTickets);

    public static Sprite? LoadCoinPack(int id) => loadSprite(id, resourcePaths.CoinPackas);

    public static Sprite? LoadBoard(int id) => loadSprite(id, resourcePaths.Boards);

    public static Sprite? LoadBoardCenter(int id) => loadSprite(id, resourcePaths.BoardCenters);

    public static Sprite? LoadTutorialSlide(int id) => loadSprite(id, resourcePaths.TutorialSlides);

    public static Sprite? LoadBackgammonTutorialSlide(int id) => loadSprite(id, resourcePaths.BackgammonTutorialSlides);

    public static Sprite? LoadShopPackageBackground(int id) => loadSprite(id, resourcePaths.ShopPackageBackgrounds);

    public static Sprite? LoadShopPackagePromotionBanner(int id) => loadSprite(id, resourcePaths.ShopPackagePromotionBanner);

    public static Sprite? LoadShopPackagePromotionPrice(int id) => loadSprite(id, resourcePaths.ShopPackagePromotionPrice);

    public static Sprite? LoadShopPackageBadge(int id) => loadSprite(id, resourcePaths.ShopPackageBadges);

    public static Sprite? LoadCosmetics(int id) => loadSprite(id, resourcePaths.Cosmetics);

    public static Sprite? LoadLeagueIcon(int id) => loadSprite(id, resourcePaths.LeagueIcons);

    public static Sprite? LoadLeagueBanner(int id) => loadSprite(id, resourcePaths.LeagueBanners);

    public static Sprite? LoadChatEmojy(int id) => loadSprite(id, resourcePaths.chatEmojies);

    public static DieSkin? LoadDie(int id) => loadPrefab(id, resourcePaths.Dice);

    /// <summary>
    /// Callers have two cases to handle: a null array for an id that the table lacks, and a null
    /// slot within the array. The slots keep the order of the listed paths.
    /// </summary>
    public static Sprite?[]? LoadBoardExtend(int id) => loadMultipleSprites(id, resourcePaths.BoardExtends);

    /// <summary>The pack's lines: its title, then its phrases.</summary>
    public static List<string> LoadChatPackage(int id) => SplitPhrases(loadText(id, resourcePaths.ChatPackages));

    /// <summary>Pictures are named by their path in the art folder, without the ending.</summary>
    public static Sprite? loadSprite(int id, PathsById pathDct) => PathOf(id, pathDct) is { } path ? Sprite.Find(path) : null;

    /// <summary>
    /// The path is a key of the skin table that DieSkin reads. The fallback to id 0 covers an id
    /// without a path, not a path without a skin, so that second case gives null.
    /// </summary>
    public static DieSkin? loadPrefab(int id, PathsById pathDct) => PathOf(id, pathDct) is { } path ? DieSkin.Find(path) : null;

    /// <summary>Texts are named by their path in the assets folder, with the ending.</summary>
    public static string loadText(int id, PathsById pathDct) => PathOf(id, pathDct) is { } path ? Assets.Text(path) ?? "" : "";

    /// <summary>The one lookup that has no default.</summary>
    public static Sprite?[]? loadMultipleSprites(int id, Dictionary<int, List<string>> pathDct) =>
        pathDct.GetValueOrDefault(id)?.Select(Sprite.Find).ToArray();

    /// <summary>
    /// Entries are trimmed before the empty ones are dropped, so blank lines and carriage returns
    /// vanish: a title, a blank line and two phrases give three entries. Text with nothing but
    /// blank lines gives an empty list, so a title is not guaranteed.
    /// </summary>
    internal static List<string> SplitPhrases(string text) =>
        [.. text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// An absent id and an id stored with null both fall through to entry 0, and null comes out
    /// only when that gives nothing either. With paths for 0 and 5, id 5 gets its own and id 7 gets
    /// that of 0.
    /// </summary>
    private static string? PathOf(int id, PathsById paths) => paths.GetValueOrDefault(id) ?? paths.GetValueOrDefault(0);

    /// <summary>The contents of assets/items.json.</summary>
    public sealed class ResourcePaths
    {
        /// <summary>
        /// The JSON library fills these fields by name, so their spelling has to match the keys of
        /// the catalog; a renamed field would just stay empty. Starting from empty tables lets a
        /// lookup in one that the catalog omits give null instead of failing.
        /// </summary>
        public PathsById Shapes = [];
        public PathsById Sigils = [];
        public PathsById Gems = [];
        public PathsById Boards = [];
        /// <summary>
        /// Holds a list of paths for each id, which is why it cannot go through PathOf and is read
        /// by loadMultipleSprites.
        /// </summary>
        public Dictionary<int, List<string>> BoardExtends = [];
        public PathsById BoardCenters = [];
        public PathsById Dice = [];
        public PathsById ChatPackages = [];
        public PathsById TutorialSlides = [];
        public PathsById Cosmetics = [];
        public PathsById LeagueIcons = [];
        public PathsById LeagueBanners = [];
        public PathsById chatEmojies = [];
        public PathsById ClanShapes = [];
        public PathsById ClanGems = [];
        public PathsById ClanSigils = [];
        public PathsById CoinPackas = [];
        public PathsById ClanTickets = [];
        public PathsById BackgammonTutorialSlides = [];
        public PathsById ShopPackageBackgrounds = [];
        public PathsById ShopPackagePromotionBanner = [];
        public PathsById ShopPackageBadges = [];
        public PathsById ShopPackagePromotionPrice = [];
    }
}
