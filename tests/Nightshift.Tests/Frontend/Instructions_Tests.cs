/*
 * Checks the instructions panel in two ways: as the running menus show it, and as layout
 * arithmetic without a scene. The first two tests open the panel in a Menu_World, then turn its
 * pages or read the text of its labels. The last two call the wrapping and paging code directly
 * and hold the results against the column's width and height. The real sections come from
 * Instructions_Panel.Chapters(), while the paging test makes up its own chapters so that their
 * sizes are known.
 */
using Nightshift.Content;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Frontend;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;
using Nightshift.Launch;
using Nightshift.Tests.Content;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Frontend;

[Collection(Night_Settings_Collection.Name)]
public sealed class Instructions_Tests : Fresh_Settings
{
    /// <summary>
    /// Inactive labels are included because only the current page is active; without them the text
    /// of every other page would be missed.
    /// </summary>
    private static IEnumerable<string> Page_Texts(Menu_World world, int page) =>
        world.Panel($"Instructions_Page_{page}").GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text);

    [Fact]
    public void The_pages_turn_one_at_a_time_stop_at_their_ends_and_open_at_the_first_page_again()
    {
        var world = new Menu_World();
        world.Open("Instructions_Panel");
        var pages = world.Panel("Instructions_Panel").GetComponentInChildren<InstructionPages>()!;
        int count = pages.Pages.Count;
        var label = world.Panel("Instructions_Page_Label").GetComponent<Label>()!;
        var previous = world.Panel("Instructions_Previous_Button").GetComponent<Button>()!;
        var next = world.Panel("Instructions_Next_Button").GetComponent<Button>()!;

        Assert.True(count >= 2, "the characters have a page of their own");
        Assert.Equal($"1 / {count}", label.Text);
        Assert.False(previous.Interactable);
        // Asks for more turns than there are pages, so the last ones test the stop at the end.
        // With 3 pages, i runs from 1 to 4 and the expected page is 1, 2, 2, 2.
        for (int i = 1; i < count + 2; i++)
        {
            pages.ShowNext();
            int at = Math.Min(i, count - 1);
            Assert.Equal(at, pages.Current);
            // Collects the indices of the active pages; equality with a one-item list shows that
            // the current page is open and that no other is.
            Assert.Equal([at], pages.Pages.Select((p, n) => (p, n)).Where(x => x.p.ActiveSelf).Select(x => x.n));
        }

        Assert.Equal($"{count} / {count}", label.Text);
        Assert.False(next.Interactable);
        Assert.True(previous.Interactable);

        // The panel is closed while it stands on its last page, so the 0 expected after reopening
        // can't be left over from before.
        world.Controller<UI_Instructions_Screen>("Instructions_Panel").on_button_back_pressed();
        world.Step();
        world.Panel("Instructions_Panel").SetActive(true);
        world.Step();
        Assert.Equal(0, pages.Current);
        Assert.True(world.Panel("Instructions_Page_0").ActiveSelf);
    }

    [Fact]
    public void Every_section_is_on_one_page_and_names_every_character_and_special_room()
    {
        var world = new Menu_World();
        world.Open("Instructions_Panel");
        int count = world.Panel("Instructions_Panel").GetComponentInChildren<InstructionPages>()!.Pages.Count;
        // Duplicates stay in this list, so the Assert.Single below fails for a section shown twice
        // as well as for one left out.
        var texts = Enumerable.Range(0, count).SelectMany(p => Page_Texts(world, p)).ToList();

        foreach (var section in Instructions_Panel.Chapters().SelectMany(c => c))
        {
            Assert.Single(texts, t => t == section.Body);
        }

        var all = string.Join("\n", texts);
        Assert.All(Animatronic_Catalogue.characters, c => Assert.Contains(c.DisplayName, all, StringComparison.Ordinal));
        // Room names are written with underscores in the catalogue and with spaces on the page, so
        // they are converted before the search.
        Assert.All(Room_Catalogue.special_rooms(), r => Assert.Contains(r.name.Replace('_', ' '), all, StringComparison.Ordinal));
        Assert.Equal(Room_Catalogue.special_rooms().Count, Room_Catalogue.SpecialRoomLines().Count);
    }

    // The panel spaces its sections by an estimate of the lines each paragraph wraps to; one
    // line short, and the paragraph would run into the heading under it.
    [Fact]
    public void The_layout_never_counts_fewer_lines_than_the_bundled_font_wraps_to()
    {
        var font = new Font_Advances(File.ReadAllBytes(GamePaths.Font), Instructions_Panel.Body_Font);
        var estimate = new Instruction_Text_Widths(Instructions_Panel.Body_Font);
        var drawn = new List<TextLine>();
        var counted = new List<TextLine>();
        // Besides the real sections, one made-up paragraph packs many W and M letters between
        // Chinese characters, to strain the estimate with wide Latin text.
        string[] bodies =
        [
            .. Instructions_Panel.Chapters().SelectMany(c => c).Select(s => s.Body),
            "Wimmy Mummy WWW mmm 和 MMMM 在 Wombat Warehouse 里 summon 一个 Mammoth，然后 swim 到 Walmington。",
        ];

        foreach (var body in bodies)
        {
            // The font's wrap gets half a unit more width than the estimate's. Counting too many
            // lines passes and only leaves a gap: 5 counted for 4 drawn is accepted, 3 for 4 is
            // not.
            TextWrapper.Wrap(body, Instructions_Panel.Column_Width + 0.5f, ref font, drawn);
            TextWrapper.Wrap(body, Instructions_Panel.Column_Width, ref estimate, counted);
            Assert.True(counted.Count >= drawn.Count, $"{counted.Count} lines counted, {drawn.Count} drawn: {body}");
        }
    }

    [Fact]
    public void Each_chapter_begins_a_page_its_sections_flow_down_two_columns_in_order_and_no_column_runs_past_its_bottom()
    {
        // The body repeats its sentence 1 to 6 times in a cycle: section 0 has one, section 5 six,
        // section 6 one again. The heading carries the index, which the order checks below rely
        // on.
        static List<InstructionLine> Chapter(string name, int sections) => Enumerable.Range(0, sections)
            .Select(i => new InstructionLine($"{name}{i}", string.Concat(Enumerable.Repeat("玩偶会在摄像头里移动，听到声音就关门。", 1 + (i % 6)))))
            .ToList();
        var chapters = new List<List<InstructionLine>> { Chapter("甲", 40), Chapter("乙", 1), new List<InstructionLine>(), Chapter("丙", 3) };

        var pages = Instructions_Panel.Paginate(chapters);

        // The long chapter needs several pages; the short ones one each; the empty one none.
        float page_height = 2 * 730f;
        // A lower bound: the total height divided by two full columns of 730, rounded up. A total
        // of 4000 over 1460 gives 3 pages. Uneven column ends may need more, so the count is
        // checked with >=.
        int long_pages = (int)MathF.Ceiling(chapters[0].Sum(Instructions_Panel.Section_Height) / page_height);
        Assert.True(pages.Count >= long_pages + 2, $"{pages.Count} pages for at least {long_pages} + 2");
        // Flattening pages and columns must give back the input sequence, so no section is lost,
        // repeated or moved.
        Assert.Equal(chapters.SelectMany(c => c), pages.SelectMany(p => p).SelectMany(c => c));
        Assert.All(pages, page => Assert.InRange(page.Count, 1, 2));
        // A section alone in its column may be taller than 730; the limit holds once a column has
        // two or more.
        Assert.All(pages.SelectMany(p => p), column => Assert.True(column.Count == 1 || column.Sum(Instructions_Panel.Section_Height) <= 730f));
        Assert.Equal(["乙0"], pages[^2].SelectMany(c => c).Select(s => s.Heading));
        Assert.Equal(["丙0", "丙1", "丙2"], pages[^1].SelectMany(c => c).Select(s => s.Heading));
        // The third page from the end is the long chapter's last; finding only its sections there
        // shows that the next chapter didn't fill up the rest of it.
        Assert.True(pages[0].Count == 2 && pages[^3].SelectMany(c => c).All(s => s.Heading.StartsWith('甲')));
    }
}
