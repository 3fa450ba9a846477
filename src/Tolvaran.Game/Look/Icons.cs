/*
 * Names the line icons by their load paths and turns a sprite into a sized, tinted node. Each icon
 * property calls Sprite.Load whenever it is read, and holds no sprite itself. Callers pass the
 * result to Show, which wraps it in a Picture and decides from the sprite's name whether it is
 * directional. The path strings therefore matter twice: a directional icon's path must be the same
 * in its property and in Show's list. Coin stands apart, as it goes through Nodes.Art and takes no
 * colour.
 */
namespace Tolvaran.Look;

/// <summary>White line icons, to be tinted.</summary>
public static class Icons
{
    public static Sprite AddPerson => Sprite.Load("icons/add-person");
    /// <summary>
    /// Show matches this path by name to mark the picture as directional. If the path changes here
    /// alone, the arrow stops turning in right-to-left languages.
    /// </summary>
    public static Sprite Back => Sprite.Load("icons/back");
    public static Sprite Bag => Sprite.Load("icons/bag");
    public static Sprite Battery => Sprite.Load("icons/battery");
    public static Sprite Book => Sprite.Load("icons/book");
    public static Sprite Chat => Sprite.Load("icons/chat");
    public static Sprite Check => Sprite.Load("icons/check");
    public static Sprite Clock => Sprite.Load("icons/clock");
    public static Sprite Close => Sprite.Load("icons/close");
    public static Sprite Crown => Sprite.Load("icons/crown");
    public static Sprite Die => Sprite.Load("icons/die");
    /// <summary>
    /// Not in Show's directional list, since a vertical arrow means the same in either reading
    /// direction.
    /// </summary>
    public static Sprite Down => Sprite.Load("icons/down");
    public static Sprite Edit => Sprite.Load("icons/edit");
    public static Sprite Exit => Sprite.Load("icons/exit");
    public static Sprite Flag => Sprite.Load("icons/flag");
    /// <summary>
    /// Also matched by name in Show. Rows.Setting ends a row with it when no other value is given,
    /// so there it has to follow the reading direction.
    /// </summary>
    public static Sprite Forward => Sprite.Load("icons/forward");
    public static Sprite Gift => Sprite.Load("icons/gift");
    public static Sprite Globe => Sprite.Load("icons/globe");
    public static Sprite Help => Sprite.Load("icons/help");
    public static Sprite Info => Sprite.Load("icons/info");
    public static Sprite Lock => Sprite.Load("icons/lock");
    public static Sprite Mail => Sprite.Load("icons/mail");
    public static Sprite Medal => Sprite.Load("icons/medal");
    public static Sprite Minus => Sprite.Load("icons/minus");
    public static Sprite Muted => Sprite.Load("icons/muted");
    public static Sprite News => Sprite.Load("icons/news");
    public static Sprite People => Sprite.Load("icons/people");
    public static Sprite Person => Sprite.Load("icons/person");
    public static Sprite Phone => Sprite.Load("icons/phone");
    public static Sprite Play => Sprite.Load("icons/play");
    public static Sprite Plus => Sprite.Load("icons/plus");
    public static Sprite Refresh => Sprite.Load("icons/refresh");
    public static Sprite Search => Sprite.Load("icons/search");
    public static Sprite Send => Sprite.Load("icons/send");
    public static Sprite Share => Sprite.Load("icons/share");
    public static Sprite Shield => Sprite.Load("icons/shield");
    public static Sprite Sliders => Sprite.Load("icons/sliders");
    public static Sprite Smile => Sprite.Load("icons/smile");
    public static Sprite Speaker => Sprite.Load("icons/speaker");
    public static Sprite Star => Sprite.Load("icons/star");
    public static Sprite Trash => Sprite.Load("icons/trash");
    public static Sprite Trophy => Sprite.Load("icons/trophy");
    public static Sprite Up => Sprite.Load("icons/up");
    public static Sprite Video => Sprite.Load("icons/video");
    public static Sprite Warning => Sprite.Load("icons/warning");
    public static Sprite Wheel => Sprite.Load("icons/wheel");

    /// <summary>An icon, gold unless a colour is given. Arrows turn round in right-to-left languages.</summary>
    public static Node Show(Sprite icon, float size = 64, Color? color = null) =>
        new Node().Sized(size).With(new Picture(icon)
        {
            Color = color ?? Palette.Gold,
            Directional = icon.Name is "icons/back" or "icons/forward" or "icons/send" or "icons/exit",
        });

    /// <summary>
    /// Takes no colour, unlike Show, whose default would tint it gold. Pills.Amount scales it with
    /// its text: a font size of 46 gives a coin of 46 * 1.15 = 52.9.
    /// </summary>
    public static Node Coin(float size = 64) => Nodes.Art("look/coin", size);
}
