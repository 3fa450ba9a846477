namespace Tolvaran.Foundation;

/// <summary>
/// Translates a label that was given a key as its text. The translation replaces the key, so it works one way only.
/// </summary>
public sealed class LocalizationTextSetter : Component
{
    public Label? target;
    public bool shouldChangeAlignment;

    public void Translate()
    {
        target ??= Node.Get<Label>();
        if (target is null)
            return;
        if (shouldChangeAlignment)
        {
            target.Align = Localize.CurrentLanguage switch
            {
                Localize.Language.english => TextAlign.Left,
                Localize.Language.persian => TextAlign.Right,
                _ => target.Align,
            };
        }

        target.Text = Localize.Get(target.Text);
    }

    protected override void OnEnable() => Translate();
}
