using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Hud.Indicators;

namespace Flagstrife.Game.Ui.Hud.Voice;

/// <summary>A line of the message box. A mark's line keeps the mark's record, and a tap shows the mark again.</summary>
public sealed class ChatMessagePrefab : Script
{
    private const string MarkTemplate = "MarkLocationTransform";
    private const int PositionField = 4;

    [Authored]
    public Text msgText;

    /// <summary>The whole record of a mark's line; empty for other lines.</summary>
    public string locationDatas = "";

    /// <summary>Shows the mark here only. A record without a sound position is ignored.</summary>
    public void OnLocationShowAgain()
    {
        if (Position(locationDatas.Split(':')) is not { } position)
            return;
        var marker = Resources.Load<Template>(MarkTemplate)!.Spawn();
        marker.Transform.Position = position;
        var element = marker.Require<HUDNavigationElement>();
        element.isMarkLocationIndicator = element.ignoreIndicatorFading = true;
        element.SetIconInLocation(locationDatas, doMsg: false);
        element.Enabled = true;
    }

    private static Vector3? Position(string[] fields)
    {
        if (fields.Length < PositionField + 3)
            return null;
        var axes = new float[3];
        for (var i = 0; i < 3; i++)
        {
            if (
                !float.TryParse(
                    fields[PositionField + i],
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out axes[i]
                ) || !float.IsFinite(axes[i])
            )
                return null;
        }
        return new Vector3(axes[0], axes[1], axes[2]);
    }
}
