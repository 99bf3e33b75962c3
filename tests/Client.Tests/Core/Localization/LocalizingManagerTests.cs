using System.Globalization;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Localization;

[Collection(LanguageStateCollection.Name)]
public sealed class LocalizingManagerTests : IDisposable
{
    private readonly LanguageFileFixture _files = new();

    public LocalizingManagerTests() => LocalizingManager.Reset();

    public void Dispose()
    {
        LocalizingManager.Reset();
        BuiltInText.Reset();
        _files.Dispose();
    }

    private void Load(string text) => LocalizingManager.SetLanguage("Korean", _files.Write(text), patch: true);

    [Theory]
    [InlineData("KEY,ko,en", "en", "english")]
    [InlineData("KEY,kr,en", "kr", "korean")]
    [InlineData("KEY,ko,ja", "ko", "korean")]
    [InlineData("KEY,de,fr,xx", "xx", "other")]
    public void The_first_header_code_of_no_other_language_picks_the_column(string header, string chosenCode, string expected)
    {
        Load(header + "\ngreeting,korean,english,other");

        Assert.Equal(expected, LocalizingManager.GetStr("greeting"));
        Assert.Equal(chosenCode, LocalizingManager.GetStr("KEY"));
    }

    [Theory]
    [InlineData("title,첫째,", "첫째")]
    [InlineData("title,첫째", "첫째")]
    [InlineData("title,\"a, \"\"quoted\"\" text\",", "a, \"quoted\" text")]
    [InlineData("title,\"one\ntwo\",", "one<br>two")]
    [InlineData("title,\"one\r\ntwo\",", "one<br>two")]
    [InlineData("title,one\\ntwo\\nthree,", "one<br>two<br>three")]
    public void Entries_fall_back_to_the_first_column_and_mark_line_breaks(string record, string expected)
    {
        Load("KEY,ko,en\n" + record);

        Assert.Equal(expected, LocalizingManager.GetStr("title"));
    }

    [Theory]
    [InlineData(null, "#")]
    [InlineData("", "#")]
    [InlineData("absent_key", "#absent_key")]
    [InlineData("present", "보임")]
    public void GetStr_marks_missing_keys(string? key, string expected)
    {
        Load("KEY,kr\npresent,보임");

        Assert.Equal(expected, LocalizingManager.GetStr(key));
        Assert.Equal(expected, LocalizingManager.Localize(key));
    }

    [Theory]
    [InlineData("{0}님 {1:N0}칩", "홍길동님 1,500칩")]
    [InlineData("{0}님 {", "{0}님 {")]
    [InlineData("{3}", "{3}")]
    public void GetStr_with_arguments_formats_and_keeps_a_faulty_format_as_it_stands(string text, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Load("KEY,kr\nformat," + text);

            Assert.Equal(expected, LocalizingManager.GetStr("format", "홍길동", 1500));
            Assert.Equal(expected, LocalizingManager.Localize("format", "홍길동", 1500));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_downloaded_copy_replaces_texts_key_by_key_over_the_built_in_copy()
    {
        LocalizingManager.Init();
        var builtInCancel = LocalizingManager.GetStr("cancel");

        Load("KEY,kr,en\nok,받기,Get\nnew_key,새 글,New");

        Assert.Equal("받기", LocalizingManager.GetStr("ok"));
        Assert.Equal("새 글", LocalizingManager.GetStr("new_key"));
        Assert.Equal("취소", builtInCancel);
        Assert.Equal(builtInCancel, LocalizingManager.GetStr("cancel"));
    }

    [Fact]
    public void A_missing_or_empty_downloaded_copy_throws_and_changes_nothing()
    {
        Load("KEY,kr\nkept,그대로");
        var entries = LocalizingManager.dic.Count;

        Assert.Throws<FileNotFoundException>(() => LocalizingManager.SetLanguage("Korean", _files.MissingPath, patch: true));
        Assert.Throws<InvalidDataException>(() => Load("\n,no key\nno comma"));

        Assert.Equal("그대로", LocalizingManager.GetStr("kept"));
        Assert.Equal(entries, LocalizingManager.dic.Count);
    }

    [Fact]
    public void A_downloaded_copy_loaded_before_any_lookup_still_wins_over_the_built_in_copy()
    {
        Load("KEY,kr\nok,받기");

        Assert.Equal("받기", LocalizingManager.GetStr("ok"));
        Assert.Equal("취소", LocalizingManager.GetStr("cancel"));
    }

    [Fact]
    public void Init_loads_the_built_in_copy_once_and_runs_its_callback_once()
    {
        var calls = 0;
        LocalizingManager.OnInit = () => calls++;

        Assert.Equal("확인", LocalizingManager.GetStr("ok"));
        LocalizingManager.Init();

        Assert.True(LocalizingManager.isInit);
        Assert.Equal(1, calls);
        Assert.Equal(LocalizingManager.English, LocalizingManager.GetLanguage());
    }

    [Fact]
    public void Without_a_built_in_copy_every_text_shows_its_key()
    {
        BuiltInText.Provider = _ => null;
        var calls = 0;
        LocalizingManager.OnInit = () => calls++;

        Assert.Equal("#ok", LocalizingManager.GetStr("ok"));
        Assert.Equal(1, calls);
    }
}
