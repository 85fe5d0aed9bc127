using Flagstrife.Game.Ui.Missions;
using Flagstrife.Maps;
using Xunit;

namespace Flagstrife.Game.Tests.Ui.Missions;

public sealed class MissionPlacesTests
{
    [Fact]
    public void Place_names_follow_the_maps_place_numbers_with_iceland_from_ten()
    {
        var names = MissionDataHolder.DefaultPlaceNames;
        var andaman = MapCatalogue.Get(MapCatalogue.Andaman).Places.Select(place => place.Name);
        var iceland = MapCatalogue.Get(MapCatalogue.Iceland).Places.Select(place => place.Name);
        Assert.Equal(
            string.Join(",", andaman) + " / " + string.Join(",", iceland),
            string.Join(",", names.Take(10).Where(name => name != "")) + " / " + string.Join(",", names.Skip(10))
        );
    }
}
