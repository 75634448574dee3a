/*
 * Pins the exact text JsonRecord writes for an object, checks that it reads back under a foreign
 * culture, and checks that bad text gives false instead of an exception.
 */
using System.Globalization;

namespace Velmora.Platform.Tests.Storage;

public sealed class JsonRecordTests
{
    public class Saved
    {
        public int Level = 1;
        public float Speed = 12.5f;
    }

    /// <summary>
    /// The expected text follows the order of these fields, so adding, renaming or moving a public
    /// one changes it.
    /// </summary>
    public sealed class UpgradeSave : Saved
    {
        public string Name = "Fuel";
        public bool Bought;
        public float[] Steps = [0.5f, 1.25f];

        // Properties and private fields are not part of the record.
        public int Derived => Level * 2;
        private int _hidden = 9;

        public int Hidden => _hidden;
    }

    [Fact]
    public void A_record_is_its_public_fields_base_first_in_declaration_order_without_blanks()
    {
        var previous = CultureInfo.CurrentCulture;
        // A culture that writes decimal commas must not change the numbers.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        try
        {
            // Speed, Name and Steps are left at their defaults and must still be written.
            var text = JsonRecord.Write(new UpgradeSave { Level = 3, Bought = true });
            Assert.Equal("""{"Level":3,"Speed":12.5,"Name":"Fuel","Bought":true,"Steps":[0.5,1.25]}""", text);

            Assert.True(JsonRecord.TryRead<UpgradeSave>(text, out var back));
            Assert.Equal((3, 12.5f, "Fuel", true), (back.Level, back.Speed, back.Name, back.Bought));
            Assert.Equal([0.5f, 1.25f], back.Steps);
        }
        finally
        {
            // Restored even when an assertion throws, so that later code on this thread does not
            // inherit the commas.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The cases cover missing text, text cut short, and valid JSON that does not fit the record: a
    /// bare null, a word in an int field and an array.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("{\"Level\":")]
    [InlineData("not json")]
    [InlineData("{\"Level\":\"three\"}")]
    [InlineData("[1,2]")]
    public void An_unreadable_text_gives_failure_and_no_exception(string? text)
    {
        Assert.False(JsonRecord.TryRead<Saved>(text, out _));
    }
}
