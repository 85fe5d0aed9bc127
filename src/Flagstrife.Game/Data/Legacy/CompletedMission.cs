using Flagstrife.Game.Data.Containers;

namespace Flagstrife.Game.Data.Legacy;

/// <summary>An entry of <see cref="CompletedMissionsList"/>.</summary>
public sealed class CompletedMission : DictionaryAlternativeInt;
