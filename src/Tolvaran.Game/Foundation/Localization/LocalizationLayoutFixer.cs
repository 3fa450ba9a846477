namespace Tolvaran.Foundation;

/// <summary>
/// Turns what the host does not mirror by itself: the children of a left-to-right row, or one label's alignment.
/// </summary>
public sealed class LocalizationLayoutFixer : Component
{
    public Label? Target;
    public FixMode fixMode;

    /// <summary>Aligns by the language instead of by the letters of the text.</summary>
    public bool forceCurrentLanguage;

    public float rtlBestFitMaxSize;
    public TextAlign rtlAlignemnt = TextAlign.Right;
    public TextAlign englishAlignment = TextAlign.Left;
    public List<Node> children = [];

    public enum FixMode { fixFontSize, fixAlignment, fixTextAligunment }

    public void fix()
    {
        if (fixMode == FixMode.fixAlignment && Localize.GetProperties().rtl)
        {
            children.Reverse();
            foreach (var child in children.Where(child => child.Parent is { Mirrored: false }))
                child.BringToFront();
        }
        else if (fixMode == FixMode.fixTextAligunment && Target is not null)
        {
            var rightToLeft = forceCurrentLanguage
                ? Localize.CurrentLanguage == Localize.Language.persian
                : Script.HasRightToLeft(Target.PlainText);
            Target.Align = rightToLeft ? rtlAlignemnt : englishAlignment;
        }
    }

    protected override void OnStart()
    {
        Target ??= Node.Get<Label>();
        if (Target is null && children.Count == 0)
            Log.Error("target is null");
        else
            fix();
    }
}
