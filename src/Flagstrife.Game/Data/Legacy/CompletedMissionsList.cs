using Flagstrife.Game.Data.Containers;

namespace Flagstrife.Game.Data.Legacy;

/// <summary>Mission progress as kept before <see cref="MissionData"/>. Changes are not announced.</summary>
public sealed class CompletedMissionsList() : IntEntryMap<CompletedMission>([]);
