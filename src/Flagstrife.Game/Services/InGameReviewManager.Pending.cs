/*
 * ShowInAppReviewBox shows nothing, and nothing here gives Instance a value.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class InGameReviewManager : Script
{
    public static InGameReviewManager? Instance { get; private set; }

    public void ShowInAppReviewBox() { }
}
