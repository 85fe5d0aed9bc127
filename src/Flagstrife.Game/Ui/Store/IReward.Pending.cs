/*
 * Declares a one-method contract for giving a reward from a string payload.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial interface IReward
{
    void GiveReward(string payload);
}
