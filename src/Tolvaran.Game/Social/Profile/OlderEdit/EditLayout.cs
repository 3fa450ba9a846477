/*
 * Builds the account editing screen: a header, three input rows and the Cancel and Save buttons.
 * Each row is an InputLinkBase whose labels, field and button are handed over as they are created,
 * and EditController receives the three rows through out parameters.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Social;

internal static class EditLayout
{
    public static Node Build()
    {
        var edit = new EditController();
        // The controller is attached after the rows exist, because its OnEnable assigns a handler
        // to each of them.
        return Page.Covering(
                Page.Header(Localize.Get("Edit"), null),
                InputRow(InputType.Email, out edit.emailInputLinkMode),
                InputRow(InputType.PhoneNumber, out edit.phoneNumberInputLinkMode),
                InputRow(InputType.Username, out edit.usernameInputLinkMode),
                Row(Space.Row,
                    Buttons.Secondary(Localize.Get("Cancel"), edit.Ignore_OnClick),
                    Buttons.Primary(Localize.Get("Save"), edit.Save_OnClick)))
            .With(edit);
    }

    private static Node InputRow(InputType type, out InputLinkBase row)
    {
        // The type is set before the row is attached to its card, so it is already known when the
        // component starts.
        row = new InputLinkBase { InputType = type };
        // The button gets no action here, since the step the row has reached decides what a tap
        // does. The label for the finished value starts hidden.
        return Panels.Card(
                Texts.Strong().AtStart().Take(out row.SubjectText),
                Row(Space.Row,
                    Inputs.Text("", out row.InputField),
                    Buttons.Primary(Localize.Get("Confirm"), null).Small().Take(out row.Button).Take(out row.ButtonText))
                        .FillWidth(),
                Texts.Caption().AtStart().Take(out row.HintText),
                Texts.Strong().Literal().Written().Hidden().Take(out row.NonEditedText))
            .With(row);
    }
}
