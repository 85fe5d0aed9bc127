/*
 * Checks that the saved game survives damage, failed writes and restarts, and that its stored form
 * stays readable. Most tests change Record, save it through Owner, tamper with the file or the
 * text and then call Relaunch, which loads from disk as a new start would. Further tests cover the
 * separate entries for lists, pictures and friends, which go through the same owner. RecordPath is
 * the file behind the "gamedata" entry.
 */
using System.Text;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;

namespace Flagstrife.Game.Tests.Data;

public sealed class SaveFileTests : SavedGameTest
{
    private static string RecordPath => FolderEntryStore.PathOf("gamedata");

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("flipped byte")]
    [InlineData("other password")]
    [InlineData("malformed text")]
    [InlineData("wrong shape")]
    public void A_damaged_save_is_kept_aside_and_a_new_game_starts(string damage)
    {
        // Twice, because the second loss must not overwrite what the first left.
        var lost = new List<byte[]>();
        for (var round = 0; round < 2; round++)
        {
            // A new game starts at zero, so 700 tells a lost record from one that was read after
            // all.
            Record.C1 = 700;
            Owner.SaveGameData();
            Damage(damage);
            // Read before the relaunch, because the damaged file is then moved aside and must keep
            // exactly these bytes.
            lost.Add(File.ReadAllBytes(RecordPath));

            Relaunch();

            Assert.Equal(0, Record.C1);
            Assert.StartsWith("Player", Record.playerName);
        }

        // Comparing in name order means that the file set aside second has to sort after the
        // first, and that there are exactly two of them.
        Assert.Equal(
            lost,
            Directory.GetFiles(Path.GetDirectoryName(RecordPath)!, "*.damaged*").Order().Select(File.ReadAllBytes)
        );
    }

    [Fact]
    public void A_save_that_was_cut_off_or_refused_leaves_the_old_record()
    {
        Record.C1 = 700;
        Owner.SaveGameData();
        // A leftover temporary file is what a save cut off midway leaves behind; loading must go
        // by the record and not by this.
        File.WriteAllBytes(RecordPath + ".tmp", [1, 2, 3]);
        Relaunch();
        Assert.Equal(700, Record.C1);

        File.Delete(RecordPath + ".tmp");
        // A folder at the path of the temporary file makes the write fail.
        Directory.CreateDirectory(RecordPath + ".tmp");
        Record.C1 = 800;
        Owner.SaveGameData();
        ExpectError("Could not write");
        // The record in memory already says 800, so the stored text is read to show that the file
        // on disk still has 700.
        Assert.Contains("\"C1\":700", Owner.LoadData<string>("gamedata"));

        Directory.Delete(RecordPath + ".tmp");
        Owner.SaveGameData();
        Relaunch();
        Assert.Equal(800, Record.C1);
    }

    [Fact]
    public void The_record_survives_a_restart_encrypted_even_when_a_listener_reads_it_while_loading()
    {
        Record.playerName = "Confidential";
        Record.C4 = 12;
        Record.AddKillCount(7, 3);
        // Ticks below a millisecond are set on purpose: a date stored less exactly would make the
        // texts differ.
        Record.rentableCarSkin["3:2"] = Now.AddTicks(1234567);
        Record.customHudObjectsConfiguration["Fire"] = new() { anchorPosition = new(1, 2, 3), alpha = 0.5f };
        Owner.SaveGameData();
        var saved = SaveJson.Write(Record);

        Relaunch();
        // Attached before Record is next read, so that an event raised during loading finds the
        // listener in place, and its read of Record must not come back null or load without end.
        Owner.propertyValueChanged += (_, _) => Assert.NotNull(Record);

        Assert.Equal(saved, SaveJson.Write(Record));
        Assert.Contains("\"anchorPosition\":{\"x\":1.0,\"y\":2.0,\"z\":3.0}", saved);
        // Latin1 turns each byte into one character, so the search covers the whole file whatever
        // the encrypted bytes are.
        Assert.DoesNotContain("Confidential", Encoding.Latin1.GetString(File.ReadAllBytes(RecordPath)));
    }

    [Fact]
    public void The_stored_form_keeps_its_members_and_older_texts_are_completed()
    {
        var stored = Newtonsoft.Json.Linq.JObject.Parse(SaveJson.Write(Record));
        var names = stored.Properties().Select(member => member.Name).ToList();
        // The count and four positions pin the order of the members; adding, removing or moving
        // one means changing these numbers.
        Assert.Equal((95, "playerName", "MissionDatas", "Unstoppable"), (names.Count, names[0], names[41], names[^1]));
        Assert.Contains(
            """
            "ammoCount":{"customList":[],"propertyNamePrefix":"ac","useFilterForListener":true,"Count":0}
            """,
            SaveJson.Write(Record)
        );

        // A text as an older version might have left it: "c1" in lower case leaves C1 at zero, C2
        // keeps its -5, the null settings are replaced by defaults, and the unknown "gone" is
        // passed over. Members missing from the text are completed, so parachute 9 is there.
        Owner.SaveData(
            """{"c1":-5,"C2":-5,"gameSettings":null,"gone":1,"killCount":{"customList":[{"key":4,"value":2}],"Count":9}}""",
            "gamedata"
        );
        Relaunch();

        Assert.Equal((0, -5, 2, 9), (Record.C1, Record.C2, Record.GetKillCount(4), Record.unlockParachuteSkinId[0]));
        Assert.True(Record.gameSettings.sfxOn);
        // A new game starts with this mark set, but a stored text without it must read as false,
        // since that is how the migration recognises an old record.
        Assert.False(Record.dataConvertedToNewSystem);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entries_read_back_only_as_their_own_kind(bool inSettingsStore)
    {
        Owner.SaveData(Now, "date", inSettingsStore);
        Owner.SaveList([3, 4], "list", inSettingsStore);
        Owner.SaveData(new Texture(3, 2), "picture", inSettingsStore);
        Owner.SaveData(new GameData { C3 = 8, playerName = "Ada" }, "binary", inSettingsStore);

        Assert.Equal(Now, Owner.LoadData<DateTime>("date", inSettingsStore));
        Assert.Equal([3, 4], Owner.LoadList<int>("list", inSettingsStore));
        Assert.Equal(3, Owner.LoadData<Texture>("picture", inSettingsStore)?.Width);
        Assert.True(Owner.LoadData<GameData>("binary", inSettingsStore) is { C3: 8, playerName: "Ada" });
        // Asking for an entry as another kind gives null or an empty list, not an exception or a
        // wrong value.
        Assert.Null(Owner.LoadData<string>("date", inSettingsStore));
        Assert.Empty(Owner.LoadList<int>("date", inSettingsStore));
        // The two stores are separate, so the same key must not be found in the other one.
        Assert.False(Owner.ExistsData("date", !inSettingsStore));
    }

    [Fact]
    public void A_peers_id_cannot_steer_a_picture_out_of_the_save_folder()
    {
        // Used as a file name, this id would point one folder up.
        Owner.SaveProfilePicture(new Texture(1, 1), "../escape");

        Assert.Empty(Directory.GetFiles(DataFolder, "*escape*"));
        Assert.NotNull(Owner.LoadProfilePicture("../escape"));
        // The id must not be shortened to its harmless part either, or two players would share one
        // picture.
        Assert.Null(Owner.LoadProfilePicture("escape"));
    }

    [Fact]
    public void Logging_out_forgets_only_the_social_friends()
    {
        Owner.MyFriendDataAdd(new("a", "Ana", FriendData.SocialLoginType, false));
        Owner.MyFriendDataAdd(new("b", "Bo", 0, true));
        // An entry without an id must not be in the list at the end, although its type is not the
        // social one.
        Owner.MyFriendDataAdd(new("", "Nobody", 0, false));
        Owner.MyFriendNameChange("b", "Bea");
        Owner.ClearFullFacebookData();
        // Nothing is saved by hand here, so adding, renaming and clearing each have to store the
        // list for themselves.
        Relaunch();

        Assert.Equal(
            """[{"friendId":"b","friendName":"Bea","friendType":0,"isBlocked":true}]""",
            SaveJson.Write(Owner.myFriendDatas)
        );
    }

    /// <summary>
    /// Replaces the saved file with a damaged one. The two malformed texts and the other password
    /// go through the normal writers, so those files are whole and fail only when they are
    /// decrypted or parsed; the rest change the raw bytes.
    /// </summary>
    private static void Damage(string damage)
    {
        var bytes = File.ReadAllBytes(RecordPath);
        // One bit near the end is flipped, which is the whole damage in the "flipped byte" case.
        bytes[^10] ^= 1;
        switch (damage)
        {
            case "other password":
                SaveFile.Save("gamedata", "{}", new SaveSettings("another"));
                break;
            case "malformed text":
                Owner.SaveData("""{"C1":700,"Kil""", "gamedata");
                break;
            case "wrong shape":
                // The number is too large for an int, and an object stands where a list is
                // expected.
                Owner.SaveData("""{"C1":700,"Kills":99999999999999999999999,"equippedClothIds":{}}""", "gamedata");
                break;
            default:
                File.WriteAllBytes(
                    RecordPath,
                    damage switch
                    {
                        "empty" => [],
                        "cut short" => bytes[..100],
                        _ => bytes,
                    }
                );
                break;
        }
    }
}
