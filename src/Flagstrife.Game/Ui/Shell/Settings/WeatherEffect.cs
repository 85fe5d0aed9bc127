using System.Runtime.CompilerServices;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>The weather switch. Off, a match has a clear sky and still air; the map's own light and fog stay.</summary>
public static class WeatherEffect
{
    private static readonly ConditionalWeakTable<Atmosphere, Weather> MapWeather = new();

    /// <summary>A switch stores 0 for on, so that a missing key reads as on.</summary>
    public static bool IsOn => SettingsStore.GetInt(Constants.WeatherEffect) == 0;

    /// <summary>Gives the match's sky the weather that the switch asks for.</summary>
    public static void Apply()
    {
        if (!UpdateManager.insideGameplay || Scene.Find<Atmosphere>() is not { } sky)
            return;
        var own = MapWeather.GetValue(sky, atmosphere => atmosphere.Weather);
        sky.Weather = IsOn ? own : Calm(own);
    }

    public static Weather Calm(Weather weather) => weather with { CloudCover = 0f, Wind = 0f };
}
