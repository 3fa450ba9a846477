/*
 * Builds each question as text, choice and Cancel, in that order; a retry is the same question
 * with its choice label fixed.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>Dialogs that offer one way on, and Cancel.</summary>
internal static class Questions
{
    public static void Offer(string text, string choice, Action onChoice, Action? onCancel = null) => Dialog.Open(
    [
        Dialog.GetTextElement(text),
        Dialog.GetButtonElement(choice, onChoice),
        Dialog.GetButtonElement(Localize.Get("Cancel"), onCancel),
    ]);

    /// <summary>
    /// Only button labels are localised here, so pass text already translated.
    /// </summary>
    public static void OfferRetry(string text, Action retry, Action? onCancel = null) =>
        Offer(text, Localize.Get("Retry"), retry, onCancel);
}
