using Yearbook.Platform;

namespace Yearbook.Game.Activities.Paperwork;

public sealed partial class FinancialAidFormFilling
{
    /// <summary>One field of the form: its choice buttons, and whether it was submitted.</summary>
    public sealed class DataField
    {
        /// <summary>The choices of this field.</summary>
        public Button[] buttons = [];

        /// <summary>Set once the right choice was picked; the field's buttons are locked then.</summary>
        public bool filledFlag;
    }
}
