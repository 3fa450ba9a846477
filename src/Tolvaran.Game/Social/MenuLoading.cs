using Tolvaran.App;
using VeskKit.Models;

namespace Tolvaran.Social;

internal static class MenuLoading
{
    /// <summary>
    /// Shows the menu's loading page now, and gives the answer's handler that takes it down again on the same menu. A page
    /// that is gone by then is not told the answer.
    /// </summary>
    public static Action<ApiException?, T?> Behind<T>(this Component page, Action<ApiException?, T?> onAnswer)
    {
        var menu = Menu.Instance;
        menu.setLoading(true);
        return (error, answer) =>
        {
            menu.setLoading(false);
            if (!page.IsDestroyed)
                onAnswer(error, answer);
        };
    }
}
