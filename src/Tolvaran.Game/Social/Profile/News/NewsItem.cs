/*
 * Displays one news item or inbox letter in a row whose parts NewsLayout.Entry has built. Init
 * stores the item and Refresh writes it into the labels, buttons, highlight and picture. A picture
 * that is not at hand yet is downloaded and kept on the item itself, then shown if the row still
 * exists.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>One piece of news or one letter, with its picture and the buttons that the server gave it.</summary>
public sealed class NewsItem : Component
{
    public Label title = null!, body = null!, timeStamp = null!;
    public Picture image = null!;
    public Node buttons = null!;

    /// <summary>Enabled while the item is unread.</summary>
    public Component highlight = null!;

    public News item = null!;

    public void Init(News item)
    {
        this.item = item;
        Refresh();
    }

    public void Refresh()
    {
        (timeStamp.Text, title.Text, body.Text) = (item.createdAt.ToCalendarDate(), item.title, item.message);
        // The old buttons go first, or each further Refresh would add another set.
        buttons.DestroyChildren();
        buttons.Add(
            (item.buttons ?? []).Select(button => NewsLayout.Button(button.text ?? "", Menu.GetRemoteButtonAction(button))));
        buttons.Active = buttons.Children.Count > 0;
        highlight.Enabled = !item.isRead;
        ShowPicture();
        if (item.sprite is null && !string.IsNullOrEmpty(item.imageUrl))
            DownloadPicture();
    }

    private void DownloadPicture() => ApiConnector.Instance.GetSpriteFromUrl(item.imageUrl, (error, sprite) =>
    {
        if (error is not null)
            Log.Warning(error.Message);
        // Kept on the News object so that a row built later for the same object needs no download.
        // If no sprite arrives the field stays null, and the next Refresh asks again.
        item.sprite ??= sprite;
        // The answer can come after the list was rebuilt and this row destroyed.
        if (!IsDestroyed)
            ShowPicture();
    });

    private void ShowPicture()
    {
        image.Sprite = item.sprite;
        image.Node.Active = item.sprite is not null;
        // The height follows the picture's proportions but never exceeds the width: 1600 by 900
        // gives 908 * 900 / 1600 = 510.75, while 800 by 1200 would give 1362 and is held at 908.
        if (item.sprite is { Size: var size })
            image.Node.Height = Math.Min(NewsLayout.PictureWidth * size.Y / size.X, NewsLayout.PictureWidth);
    }
}
