/*
 * Pins down the JSON text that SaveJson writes and how forgiving it is when reading. Write and
 * Read wrap the serializer with the byte order mark, and the tests compare the text or the record
 * that comes back. Two levels of failure are kept apart: a bad value or list entry costs only
 * itself, while bytes that hold no whole JSON object make TryDeserialize return false with an
 * error. Messages go to a log whose sink the tests search.
 */
using System.Text;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Progression.DailyOffer;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Shell;

public sealed class SaveFormatTests
{
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so the captured lines never mix between
    /// cases.
    /// </summary>
    public SaveFormatTests() => _log.AddSink(_lines);

    /// <summary>
    /// Checks the three bytes of the UTF-8 mark and returns the rest. Decoding as ASCII turns any
    /// byte above 127 into a question mark, so unescaped text would show up in the comparison.
    /// </summary>
    private string Write(object record)
    {
        var bytes = SaveJson.Serialize(record, _log, "test");
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        return Encoding.ASCII.GetString(bytes, 3, bytes.Length - 3);
    }

    /// <summary>
    /// Prefixes the mark, as in a written file, and requires success; the reader's error text
    /// becomes the failure message.
    /// </summary>
    private T Read<T>(string json) where T : class
    {
        Assert.True(SaveJson.TryDeserialize<T>(Encoding.UTF8.GetBytes("\uFEFF" + json), _log, "test", out var record, out var error), error);
        return record!;
    }

    [Fact]
    public void WorkedExampleOfGameValueDataIsByteExact()
    {
        using var host = new ShellTestHost();
        var record = new GameValueDataSave
        {
            SerializedSaveData = new SerializedSaveData
            {
                money = 250,
                currentStore = IdStore.Store2,
                currentRewardStore = IdStore.Store1,
                timeToStartInterstitialAds = 12.5f,
                startBoosterIntervalTime = 0f,
            },
        };
        // Goes through a real slot instead of the Write helper, which also pins the file name that
        // belongs to the key.
        new SaveGeneric<GameValueDataSave>(host.World, DataSaveKey.GAME_VALUE_IDENTIFIER, record).SaveData();

        // Fields come in a fixed order without spaces, enums are written by name, and a whole
        // float keeps its ".0".
        var expected = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.ASCII.GetBytes(
            "{\"SerializedSaveData\":{\"money\":250,\"currentStore\":\"Store2\",\"currentRewardStore\":\"Store1\"," +
            "\"timeToStartInterstitialAds\":12.5,\"startBoosterIntervalTime\":0.0}}")).ToArray();
        Assert.Equal(expected, File.ReadAllBytes(host.FilePath("GameValueData.json")));
    }

    /// <summary>
    /// Seven significant digits are kept, so 1.0000001 rounds to 1 and then gains ".0". Large
    /// values such as 1e10 are written out in full, while 1.5e-5 uses an exponent with two digits.
    /// </summary>
    [Theory]
    [InlineData(190f, "190.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(0f, "0.0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1.0000001f, "1.0")]
    [InlineData(0.333333343f, "0.3333333")]
    [InlineData(1e10f, "10000000000.0")]
    [InlineData(1.5e-5f, "1.5E-05")]
    public void FloatsKeepSevenDigitsAndAlwaysADecimalPart(float value, string written)
    {
        var json = Write(new SettingData { bgMusicValue = value });
        Assert.StartsWith("{\"bgMusicValue\":" + written + ",", json);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NotANumberIsWrittenAsZeroAndLogged(float value)
    {
        // JSON has no literal for these values, so 0.0 takes their place and the warning names the
        // field.
        var json = Write(new SettingData { soundEFXValue = value });
        Assert.Contains("\"soundEFXValue\":0.0,", json);
        Assert.True(_lines.Contains(LogLevel.Warning, "soundEFXValue"));
    }

    [Fact]
    public void TextsEscapeQuotesControlCharactersAndEverythingAboveAscii()
    {
        const string id = "q\"b\\s\a\b\f\n\r\t\0\u0001é€\u007f";
        var json = Write(new UnlockData { SerializedUnlockSaveData = { unlockInfos = { new UnlockInfo { unlockId = id } } } });
        Assert.Contains("\"unlockId\":\"q\\\"b\\\\s\\u0007\\b\\f\\n\\r\\t\\u0000\\u0001\\u00e9\\u20ac\u007f\"", json);
        Assert.Equal(id, Read<UnlockData>(json).SerializedUnlockSaveData.unlockInfos[0].unlockId);
    }

    [Fact]
    public void ReaderAcceptsTheShortBellAndNulEscapes()
    {
        // Standard JSON knows neither \a nor \0, but the reader takes them as bell and NUL. The
        // last part holds an escaped backslash followed by a plain letter a, which must not be
        // mistaken for a bell.
        var read = Read<UnlockData>("{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"a\\ab\\0c\\\\a\"}]}}");
        Assert.Equal("a\ab\0c\\a", read.SerializedUnlockSaveData.unlockInfos[0].unlockId);
    }

    public static TheoryData<DateTime, string> Dates => new()
    {
        { DateTime.MinValue, "0001-01-01T00:00:00.0000000" },
        { new DateTime(2025, 3, 2, 0, 0, 0, DateTimeKind.Utc).AddTicks(1234567), "2025-03-02T00:00:00.1234567Z" },
        { new DateTime(2025, 3, 2, 21, 15, 30, DateTimeKind.Unspecified), "2025-03-02T21:15:30.0000000" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void DatesAreWrittenInRoundTripFormAndReadBack(DateTime date, string written)
    {
        var json = Write(new DailyOfferSaveData { timeSave = date, numberAdsReward = 2 });
        Assert.Equal("{\"timeSave\":\"" + written + "\",\"numberAdsReward\":2,\"numCollectMoneyFree\":0}", json);
        var read = Read<DailyOfferSaveData>(json);
        Assert.Equal(date, read.timeSave);
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(date.Kind, read.timeSave.Kind);
    }

    [Fact]
    public void AdCountedHatCarriesItsTypeAfterItsFieldsAndSurvivesARoundTrip()
    {
        var record = new CustomizeDataSave();
        record.SerializedCustomizeData.CustomizeItemDefinitions.Add(new CustomizeItemDefinitionSaveData { id = "Cap", hasPurchased = true });
        record.SerializedCustomizeData.CustomizeItemDefinitions.Add(new AdsCustomizeItemDefinitionSaveData { id = "Crown", currentAdsCount = 2 });

        var json = Write(record);
        // The derived class writes its own field before the inherited ones and "$type" last. The
        // plain entry carries no "$type", since it is of the list's declared class.
        Assert.Equal("{\"SerializedCustomizeData\":{\"CustomizeItemDefinitions\":[{\"id\":\"Cap\",\"hasPurchased\":true}," +
                     "{\"currentAdsCount\":2,\"id\":\"Crown\",\"hasPurchased\":false,\"$type\":\"AdsCustomizeItemDefinitionSaveData\"}]}}", json);

        var items = Read<CustomizeDataSave>(json).SerializedCustomizeData.CustomizeItemDefinitions;
        // IsType demands the exact class, so a derived object would fail here.
        Assert.IsType<CustomizeItemDefinitionSaveData>(items[0]);
        var ads = Assert.IsType<AdsCustomizeItemDefinitionSaveData>(items[1]);
        Assert.Equal(("Crown", 2), (ads.id, ads.currentAdsCount));
    }

    /// <summary>
    /// Only the class name counts: a namespace in front and an assembly name behind are ignored.
    /// The name must match whole, so a leading X is refused, and so is UnlockInfo, a real record
    /// class that is no kind of hat.
    /// </summary>
    [Theory]
    [InlineData("\"AdsCustomizeItemDefinitionSaveData\"", true)]
    [InlineData("\"Some.Game.AdsCustomizeItemDefinitionSaveData\"", true)]
    [InlineData("\"Old.AdsCustomizeItemDefinitionSaveData, Assembly-CSharp\"", true)]
    [InlineData("\"System.Diagnostics.Process, System\"", false)]
    [InlineData("\"Shopfloor.Game.Shell.Records.UnlockInfo\"", false)]
    [InlineData("\"XAdsCustomizeItemDefinitionSaveData\"", false)]
    [InlineData("42", false)]
    public void TypeKeyOnlySelectsAClassFromTheClosedList(string typeValue, bool accepted)
    {
        var json = "{\"SerializedCustomizeData\":{\"CustomizeItemDefinitions\":[{\"id\":\"Cap\",\"hasPurchased\":true}," +
                   "{\"currentAdsCount\":1,\"id\":\"Crown\",\"$type\":" + typeValue + "}]}}";
        var items = Read<CustomizeDataSave>(json).SerializedCustomizeData.CustomizeItemDefinitions;
        if (accepted)
        {
            Assert.Equal(2, items.Count);
            Assert.IsType<AdsCustomizeItemDefinitionSaveData>(items[1]);
        }
        else
        {
            // A refused type drops its own entry with an error; the neighbour stays.
            Assert.Equal("Cap", Assert.Single(items).id);
            Assert.True(_lines.Contains(LogLevel.Error, "left out"));
        }
    }

    [Fact]
    public void ATypeKeyOnAListWithoutDerivedClassesLeavesThatEntryOut()
    {
        // UnlockInfo has no derived classes to choose from, so the key alone rules the entry out,
        // although its other field is readable.
        var read = Read<UnlockData>("{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"A\",\"$type\":\"System.IO.FileInfo\"},{\"unlockId\":\"B\"}]}}");
        Assert.Equal("B", Assert.Single(read.SerializedUnlockSaveData.unlockInfos).unlockId);
    }

    /// <summary>
    /// The rows cover reordered and unknown keys, wrong types and values out of range. A number may
    /// select an enum member, 2 giving Store3, but the text "3" may not, and 7.0 is accepted as the
    /// integer 7. An array in place of the inner object leaves that whole object as a new record
    /// has it.
    /// </summary>
    [Theory]
    [InlineData("{\"SerializedSaveData\":{\"startBoosterIntervalTime\":3.5,\"money\":7,\"currentStore\":\"Store3\"}}", 7, IdStore.Store3, 3.5f)]
    [InlineData("{\"extra\":[1,2],\"SerializedSaveData\":{\"money\":7,\"unknown\":{\"a\":1},\"currentStore\":\"Store3\"}}", 7, IdStore.Store3, 0f)]
    [InlineData("{\"SerializedSaveData\":{\"money\":\"lots\",\"currentStore\":\"Store3\"}}", 0, IdStore.Store3, 0f)]
    [InlineData("{\"SerializedSaveData\":{\"money\":99999999999999999999,\"currentStore\":\"Store9\",\"startBoosterIntervalTime\":1e300}}", 0, IdStore.Store1, 0f)]
    [InlineData("{\"SerializedSaveData\":{\"money\":7.0,\"currentStore\":2,\"startBoosterIntervalTime\":true}}", 7, IdStore.Store3, 0f)]
    [InlineData("{\"SerializedSaveData\":{\"money\":7,\"currentStore\":\"3\",\"startBoosterIntervalTime\":null}}", 7, IdStore.Store1, 0f)]
    [InlineData("{\"SerializedSaveData\":[]}", 0, IdStore.Store1, 0f)]
    public void ReadingKeepsTheNewRecordValueOfEachFieldThatCannotBeRead(string json, int money, IdStore store, float booster)
    {
        var data = Read<GameValueDataSave>(json).SerializedSaveData;
        Assert.Equal((money, store, booster), (data.money, data.currentStore, data.startBoosterIntervalTime));
    }

    [Fact]
    public void ListItemsThatCannotBeReadAreLeftOutAndTheRestKept()
    {
        // The null and the 7 are no objects and disappear. Entry A is an object with a bad price,
        // so it stays and keeps the price 0 of a new entry.
        var read = Read<UnlockData>("{\"SerializedUnlockSaveData\":{\"unlockInfos\":[null,{\"unlockId\":\"A\",\"price\":\"x\"},7,{\"unlockId\":\"B\",\"price\":5}]}}");
        var infos = read.SerializedUnlockSaveData.unlockInfos;
        Assert.Equal(["A", "B"], infos.Select(i => i.unlockId));
        Assert.Equal([0, 5], infos.Select(i => i.price));
    }

    [Fact]
    public void ANewFieldMissingFromAnOldFileKeepsItsInitialiser()
    {
        // The text has no id, so "Player" can only come from the record's own initial value.
        var read = Read<PlayerDataSave>("{\"SerializedPlayerSave\":{\"levelCapacity\":3}}");
        Assert.Equal((3, "Player"), (read.SerializedPlayerSave.levelCapacity, read.SerializedPlayerSave.id));
    }

    /// <summary>
    /// Besides broken text, valid JSON is refused when its root is no object, and so is a second
    /// object after the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"SerializedSaveData\":{\"money\":25")]
    [InlineData("money=250")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":1}{\"b\":2}")]
    public void BytesThatHoldNoRecordAreRefused(string text)
    {
        Assert.False(SaveJson.TryDeserialize<GameValueDataSave>(Encoding.UTF8.GetBytes(text), _log, "test", out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void DeepNestingIsRefusedRatherThanOverflowingTheStack()
    {
        // The brackets are balanced, so depth is the only reason to refuse this text.
        var text = "{\"SerializedSaveData\":" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.False(SaveJson.TryDeserialize<GameValueDataSave>(Encoding.UTF8.GetBytes(text), _log, "test", out _, out _));
    }

    [Fact]
    public void ABrokenTextValueResetsOnlyItsOwnFieldAndAnEnumTakesOneExactName()
    {
        // A lone surrogate is written as the replacement character, so our own files always read back.
        var saved = Write(new UnlockData { SerializedUnlockSaveData = new SerializedUnlockSaveData { unlockInfos = { new UnlockInfo { unlockId = "a\ud800", price = 5 }, new UnlockInfo { unlockId = "b" } } } });
        // The writer replaces the surrogate before escaping; written as it was, the reader would
        // reject the text, as the next case shows.
        Assert.Contains("\\ufffd", saved);
        Assert.Equal(2, Read<UnlockData>(saved).SerializedUnlockSaveData.unlockInfos.Count);

        var unlock = Read<UnlockData>("{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"\\ud800x\",\"price\":7},{\"unlockId\":\"b\",\"price\":3}]}}");
        // The broken id does not take the price 7 of the same entry with it.
        Assert.Equal(new[] { 7, 3 }, unlock.SerializedUnlockSaveData.unlockInfos.Select(i => i.price));
        Assert.Equal("", unlock.SerializedUnlockSaveData.unlockInfos[0].unlockId);

        // Enum.Parse would combine a comma-separated list of names into one value; the reader
        // refuses it, and money beside it still loads.
        var value = Read<GameValueDataSave>("{\"SerializedSaveData\":{\"money\":9,\"currentStore\":\"Store2, Store3\"}}");
        Assert.Equal(9, value.SerializedSaveData.money);
        Assert.Equal(new GameValueDataSave().SerializedSaveData.currentStore, value.SerializedSaveData.currentStore);
    }
}
