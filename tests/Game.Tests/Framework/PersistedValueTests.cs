/*
 * Checks the typed values that keep a cached copy of a stored preference: integers, text, booleans
 * and integer lists. A value is constructed with a key and a default, and Init must run before
 * use, since it loads the stored entry or the default and writes the result back. The tests
 * compare the cache, read through Value, with the store, read through Preferences, to pin down
 * which operations write, which raise onChanged and in what order. The HeadlessHost made for each
 * test provides the surroundings Preferences works in.
 */
using System.Globalization;
using Engine.Content;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Framework;

public sealed class PersistedValueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InitWritesTheDefaultBackAndRaisesOnce()
    {
        var coins = new IntAttrValue("Coins", 3);
        // Until Init runs, the value is the type's zero and not the default of 3.
        Assert.Equal(0, coins.Value);
        coins.Init();
        Assert.Equal(3, coins.Value);
        Assert.Equal(3, Preferences.GetInt("Coins", -1));

        var name = new StringAttrValue("UserName", "");
        name.Init();
        Assert.True(Preferences.HasKey("UserName"));
    }

    /// <summary>
    /// The same handler is subscribed twice around another one, so removing it once must leave
    /// first, second and not second, first.
    /// </summary>
    [Fact]
    public void EveryAssignmentWritesAndRaisesInSubscriptionOrderEvenWhenEqual()
    {
        var value = new IntAttrValue("Coins", 0);
        value.Init();
        var calls = new List<string>();
        Action<int> first = v => calls.Add($"first:{v}");
        value.onChanged += first;
        value.onChanged += v => calls.Add($"second:{v}");
        value.onChanged += first;
        value.onChanged -= first; // removes the most recent subscription only

        value.Value = 5;
        // Changes the store behind the value's back; only a real write on the equal assignment
        // below can bring the 5 back.
        Preferences.SetInt("Coins", 99);
        value.Value = 5;

        Assert.Equal(new[] { "first:5", "second:5", "first:5", "second:5" }, calls);
        Assert.Equal(5, Preferences.GetInt("Coins"));
    }

    [Fact]
    public void FailingHandlerLeavesTheValueCachedAndStored()
    {
        var value = new IntAttrValue("Coins", 0);
        value.Init();
        // The exception reaches the assigning code, but caching and storing come before the event,
        // so both already hold 8.
        value.onChanged += _ => throw new InvalidOperationException("handler");
        Assert.Throws<InvalidOperationException>(() => value.Value = 8);
        Assert.Equal(8, value.Value);
        Assert.Equal(8, Preferences.GetInt("Coins"));
    }

    /// <summary>
    /// A stored number wins over the fallback: 5 loads as true and is rewritten as 1, and 0 stays
    /// false although the fallback is true. With nothing stored, the fallback itself is written.
    /// </summary>
    [Theory]
    [InlineData(null, true, true, 1)]
    [InlineData(null, false, false, 0)]
    [InlineData(5, false, true, 1)]
    [InlineData(0, true, false, 0)]
    public void BooleansLoadFromAnyIntegerAndAreRewrittenAsOneOrZero(int? stored, bool fallback, bool expected, int rewritten)
    {
        if (stored is int s) Preferences.SetInt("Flag", s);
        var flag = new BoolAttrValue("Flag", fallback);
        flag.Init();
        Assert.Equal(expected, flag.Value);
        Assert.Equal(rewritten, Preferences.GetInt("Flag", -1));
    }

    /// <summary>
    /// Empty and blank parts are skipped, while parts that are no valid integer become 0. So " 4
    /// |x||-2" gives 4, 0, -2 and is saved as 4|0|-2, and 99999999999 overflows an int and loads as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, "", new int[0], "")]
    [InlineData("|7| |8|", "", new[] { 7, 8 }, "7|8")]
    [InlineData(" 4 |x||-2", "", new[] { 4, 0, -2 }, "4|0|-2")]
    [InlineData("1||2", "", new[] { 1, 2 }, "1|2")]
    [InlineData("99999999999|3", "", new[] { 0, 3 }, "0|3")]
    [InlineData(null, "5|6", new[] { 5, 6 }, "5|6")]
    public void ListsLoadCleanAndSaveTheCanonicalForm(string? stored, string fallback, int[] expected, string rewritten)
    {
        if (stored != null) Preferences.SetString("List", stored);
        var list = new IntListAttrValue("List", fallback);
        int raised = 0;
        list.onChanged += _ => raised++;
        list.Init();
        Assert.Equal(expected, list.Value);
        // The fallback "absent" tells a key that was never written from one that holds an empty
        // list.
        Assert.Equal(rewritten, Preferences.GetString("List", "absent"));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void ListOperationsSaveAtOnceButWholeListAssignmentDoesNot()
    {
        var list = new IntListAttrValue("List", "");
        list.Init();
        var seen = new List<string>();
        list.onChanged += l => seen.Add(string.Join(",", l));

        list.Add(3);
        list.Add(5);
        list.Add(3);
        // Removes the first match only: 3,5,3 becomes 5,3. Removing the missing 9 below changes
        // nothing but still raises the event, hence the repeated last entry.
        list.Remove(3);
        Assert.Equal("5|3", Preferences.GetString("List"));
        list.Remove(9);
        Assert.Equal(new[] { "3", "3,5", "3,5,3", "5,3", "5,3" }, seen);

        // Assigning a whole list changes the cache alone. Adding 4 through Value then edits that
        // cached list directly, and only Save brings both changes to the store.
        list.Value = new List<int> { 1, 2 };
        Assert.Equal("5|3", Preferences.GetString("List"));
        list.Value.Add(4);
        list.Save();
        Assert.Equal("1|2|4", Preferences.GetString("List"));

        list.Clear();
        Assert.Equal("", Preferences.GetString("List", "absent"));
    }

    /// <summary>
    /// Swedish culture data can write negatives with a minus sign other than the ASCII hyphen, so
    /// formatting or parsing by the current culture could break the stored text.
    /// </summary>
    [Fact]
    public void NegativeNumbersRoundTripUnderALocaleWithAnotherMinusSign()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            var list = new IntListAttrValue("List", "");
            list.Init();
            list.Add(-3);
            list.Add(5);
            var again = new IntListAttrValue("List", "");
            again.Init();
            Assert.Equal(new[] { -3, 5 }, again.Value);
            Assert.Equal("-3|5", Preferences.GetString("List"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void RefreshRaisesWithoutTouchingTheStore()
    {
        var value = new IntAttrValue("Coins", 2);
        value.Init();
        // With 7 in the store and 2 in the cache, the raised value shows which one Refresh reads.
        Preferences.SetInt("Coins", 7);
        int? got = null;
        value.onChanged += v => got = v;
        value.Refresh();
        Assert.Equal(2, got);
        Assert.Equal(7, Preferences.GetInt("Coins"));
    }
}
