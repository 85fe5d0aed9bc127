/*
 * Keeps one mark for the local player and a list of slots for marks that arrive from the team. A
 * tap or a request for the own position goes through Mark, which shows the icon and line locally
 * and then sends the position; received marks only fill a slot and show its icon. The late frame
 * redraws whichever lines are enabled, turning world positions into map positions anew each time.
 * Own marks and the lines from the player depend on SetPlayerPointTransform having been called.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>The team's marks on the map, and the lines to the own mark, to safety and along the aircraft's path.</summary>
public sealed class MiniMapMarking : Script
{
    [Authored]
    public bl_MiniMap map;

    /// <summary>Their origin is the centre of the map's frame.</summary>
    [Authored]
    public Polyline markedLine,
        restrictedAreaLine,
        planePathLine;

    [Authored]
    public bl_MiniMapItem markPointMinimapItem;

    [Authored]
    public List<MyTeamPlayerMinimapMark> myTeamPlayerMinimapMarks = [];

    /// <summary>
    /// Null until marking is switched on; Mark then does nothing, and only the aircraft's line can
    /// be drawn.
    /// </summary>
    private RectTransform? _playerPoint;
    /// <summary>
    /// World positions, read only while planePathLine is enabled.
    /// </summary>
    private Vector3 _pathStart,
        _pathEnd;

    private static PlayerManager? LocalPlayer => GameManager.instance.LocalPlayer.OrNull();

    /// <summary>Switches marking on. Modes without marks never call it.</summary>
    public void SetPlayerPointTransform(RectTransform point) => _playerPoint = point;

    public void SetPlanePathLine(Vector3 start, Vector3 end) =>
        (_pathStart, _pathEnd, planePathLine.Enabled) = (start, end, true);

    public void DestroyPlanePath() => planePathLine.Enabled = false;

    /// <summary>"The player came into the play area", or left it.</summary>
    public void PlayerRestrictedAreaMaAviGyo(bool inside) =>
        restrictedAreaLine.Enabled = !inside && _playerPoint is not null;

    public void OnMapTapped(PointerEvent pointer)
    {
        // A drag pans the map, so its release must not leave a mark.
        if (map.canMarkItems && !pointer.IsDragging)
            Mark(map.ScreenToWorld(pointer.Position));
    }

    public void MarkMyPosition()
    {
        if (LocalPlayer is { } player)
            Mark(player.Transform.Position);
    }

    /// <summary>
    /// The icon and line go first, so they disappear even when there is no local player to send the
    /// removal for.
    /// </summary>
    public void RemoveMarkClicked()
    {
        markPointMinimapItem.HideItem();
        markedLine.Enabled = false;
        if (LocalPlayer is { } player)
            player.SendRemoveMinimapMarkLocation($"{player.playerId.Id}", player.playerId.TeamId);
    }

    public void ReceiveMinimapMarkLocation(Vector3 position, string playerIdText)
    {
        // The id picks the colour, so it must be a whole number. Testing the squared length
        // refuses NaN and infinity, and also huge values: 1e20 squared overflows a float to
        // infinity.
        if (!int.TryParse(playerIdText, out var id) || !float.IsFinite(position.LengthSquared()))
            return;
        // Takes the first slot that is free or already this player's. Slots fill from the front
        // and are freed all together in OnDisable, so no free slot comes before a player's own and
        // nobody gets two. When all are taken by others, the mark is dropped.
        if (
            myTeamPlayerMinimapMarks.Find(slot => slot.playerId == "" || slot.playerId == playerIdText) is not { } taken
        )
            return;
        taken.playerId = playerIdText;
        Show(taken.markPointMinimapItem, position, id);
    }

    /// <summary>
    /// Only hides the icon. The slot keeps its player id, so the player's next mark returns to the
    /// same slot; an unknown id does nothing.
    /// </summary>
    public void ReceiveRemoveMinimapMarkLocation(string playerIdText) =>
        myTeamPlayerMinimapMarks.Find(slot => slot.playerId == playerIdText)?.markPointMinimapItem.HideItem();

    protected override void OnDisable()
    {
        // The aircraft's line is left as it was.
        markedLine.Enabled = restrictedAreaLine.Enabled = false;
        markPointMinimapItem.HideItem();
        foreach (var slot in myTeamPlayerMinimapMarks)
        {
            slot.markPointMinimapItem.HideItem();
            slot.playerId = "";
        }
    }

    protected override void OnLateFrame()
    {
        var thickness = CommonDataHolder.Instance.gameCommonData.minimapMarkLineThickness * map.IconScale;
        // Stands before the check below because the aircraft's path does not need the player's
        // point. Its start is converted here, since Draw converts only the far end.
        if (planePathLine.Enabled)
            Draw(planePathLine, map.GetWorldToMinimapPosition(_pathStart), _pathEnd, 2f * thickness);
        if (_playerPoint is null)
            return;
        if (markedLine.Enabled)
            Draw(markedLine, _playerPoint.AnchoredPosition, markPointMinimapItem.Transform.Position, thickness);
        if (restrictedAreaLine.Enabled && RestrictedArea.Instance.OrNull() is { } area)
            Draw(restrictedAreaLine, _playerPoint.AnchoredPosition, area.nextAreaTransform.Position, thickness);
    }

    private static void Show(bl_MiniMapItem mark, Vector3 position, int playerId)
    {
        mark.Transform.Position = position;
        mark.SetIconColor(UiReferences.InGamePlayUi.GetPlayerColor(playerId));
        mark.ShowItem();
    }

    private void Mark(Vector3 position)
    {
        if (_playerPoint is null || LocalPlayer is not { } player)
            return;
        // Show must come first: it sets the icon's colour, which the line then copies.
        Show(markPointMinimapItem, position, player.playerId.Id);
        (markedLine.Color, markedLine.Enabled) = (markPointMinimapItem.IconColor, true);
        player.SendMinimapMarkLocation(position, $"{player.playerId.Id}", player.playerId.TeamId);
    }

    /// <summary>
    /// Takes the near end in map coordinates and the far end in world coordinates. The first two
    /// points are overwritten in place, so the line must already have them.
    /// </summary>
    private void Draw(Polyline line, Vector2 from, Vector3 to, float thickness) =>
        (line.Points[0], line.Points[1], line.Thickness) = (from, map.GetWorldToMinimapPosition(to), thickness);
}
