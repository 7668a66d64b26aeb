/*
 * Checks the gate that puts a spelled-out sum between a child and the web addresses behind buttons
 * of the menu and the cake-choice screen. A test taps such a button, reads the question label,
 * works out the sum with AnswerOf, enters it with Type and compares the addresses the device has
 * recorded. Other tests cover wrong answers, addresses that are not https, a device without a
 * browser, and the privacy page, whose text must match the policy file in docs.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ParentalGateTests
{
    /// <summary>
    /// The position of a word is its value, so looking up "seven" gives 7.
    /// </summary>
    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    /// <summary>Reads "What is seven plus five?" the way a grown-up would.</summary>
    internal static int AnswerOf(string question)
    {
        // "What is seven plus five?" splits into What, is, seven, plus, five, which gives 7 + 5 =
        // 12. With the question mark left on, the last part would be "five?", which is not in
        // Words.
        var parts = question.TrimEnd('?').Split(' ');
        Assert.Equal(["What", "is"], parts[..2]);
        Assert.Equal("plus", parts[3]);
        return Array.IndexOf(Words, parts[2]) + Array.IndexOf(Words, parts[4]);
    }

    /// <summary>
    /// Taps the digit buttons from left to right, so 12 becomes Digit1 and then Digit2. The gate
    /// must be open; it acts on the last digit by itself, so no confirming tap follows.
    /// </summary>
    internal static void Type(GameRun run, int number)
    {
        foreach (var digit in number.ToString(System.Globalization.CultureInfo.InvariantCulture)) run.Tap("Digit" + digit);
    }

    /// <summary>
    /// Starts directly in the menu. A seed fixes which sum is asked, and a device replaces the one
    /// that would record or open addresses; null leaves either choice to GameRun.Start.
    /// </summary>
    private static (GameRun run, Menu menu, ParentalGate gate) MenuWithGate(int? seed = null, IDevice? device = null)
    {
        var run = GameRun.Start(SceneCatalog.MenuScene, seed: seed, device: device);
        return (run, run.Component<Menu>("MenuController"), run.Component<ParentalGate>("ParentalGate"));
    }

    [Fact]
    public void The_right_answer_opens_the_address_and_closes_the_gate()
    {
        var (run, menu, gate) = MenuWithGate();
        run.Tap("MoreGamesBtn");
        Assert.True(gate.IsOpen && gate.Dialog.activeSelf);
        var answer = AnswerOf(gate.QuestionLabel.text);
        // Sums from 10 to 18 have two digits, which fits the two places of the answer label. The
        // upper end is nine plus nine.
        Assert.InRange(answer, 10, 18);
        Assert.Empty(run.Device.OpenedAddresses);

        Type(run, answer);

        Assert.Equal([menu.MoreGamesAddress], run.Device.OpenedAddresses);
        Assert.False(gate.IsOpen || gate.Dialog.activeSelf);
        run.Driver.Step(); // the device's answer reaches the frame loop
        Assert.Contains($"Opened {menu.MoreGamesAddress} in the browser", run.LogTexts);
    }

    [Fact]
    public void When_no_browser_opens_the_log_says_why_and_never_that_it_opened()
    {
        // The sum is answered correctly here as well; only the device's reply differs, and the log
        // has to follow that reply.
        var (run, menu, gate) = MenuWithGate(device: new SprinkleKitchen.Desktop.Hosting.DesktopDevice(4096, opensBrowser: false));
        run.Tap("MoreGamesBtn");
        Type(run, AnswerOf(gate.QuestionLabel.text));
        run.Driver.Step();
        Assert.Contains("could not open the browser: this run has no window, so no browser is opened", run.LogTexts);
        Assert.DoesNotContain(run.LogTexts, l => l.StartsWith("Opened", StringComparison.Ordinal));
    }

    [Fact]
    public void Launches_with_other_seeds_ask_other_sums_and_the_same_seed_the_same_one()
    {
        // Each call starts a new game, so a question depends on its seed and not on questions
        // asked before it.
        string Question(int seed)
        {
            var (run, _, gate) = MenuWithGate(seed);
            run.Tap("MoreGamesBtn");
            return gate.QuestionLabel.text;
        }
        var questions = Enumerable.Range(1, 6).Select(Question).ToList();
        // Different seeds may land on the same sum, so a single difference among the six is
        // enough.
        Assert.True(questions.Distinct().Count() > 1, string.Join(" / ", questions));
        // The seeds start at 1, so questions[2] was asked with seed 3.
        Assert.Equal(questions[2], Question(3));
    }

    [Fact]
    public void A_wrong_answer_opens_nothing_and_closes_the_gate()
    {
        var (run, _, gate) = MenuWithGate();
        run.Tap("MoreGamesBtn");
        // Picks 10, or 11 when 10 happens to be right. Both have two digits, so the gate gets a
        // complete answer to reject.
        var wrong = AnswerOf(gate.QuestionLabel.text) == 10 ? 11 : 10;
        Type(run, wrong);
        Assert.Empty(run.Device.OpenedAddresses);
        Assert.False(gate.Dialog.activeSelf);

        // The next try starts over with an empty answer.
        run.Tap("MoreGamesBtn");
        Assert.True(gate.IsOpen);
        Assert.Equal("_ _", gate.AnswerLabel.text);
        run.Tap("Digit1");
        Assert.Equal("1 _", gate.AnswerLabel.text);
        Assert.Empty(run.Device.OpenedAddresses);
    }

    [Fact]
    public void The_gate_covers_the_menu_so_a_child_cannot_tap_through_it()
    {
        var (run, _, gate) = MenuWithGate();
        run.Tap("MoreGamesBtn");
        // With the gate closed this tap would load the category screen.
        run.Tap("PlayBtn");
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
        run.Tap("GateCloseBtn");
        Assert.False(gate.IsOpen);
    }

    [Fact]
    public void The_rate_and_privacy_dialogs_open_their_addresses_through_the_gate()
    {
        var (run, menu, gate) = MenuWithGate();
        run.Tap("RateBtn");
        run.Driver.Advance(0.5);
        run.Tap("RateUsDialogueOkBtn");
        Type(run, AnswerOf(gate.QuestionLabel.text));
        run.Tap("RateUsDialogueCloseBtn");
        // A closing dialog and its backdrop stay up for half a second, so this waits them out
        // before the next button is tapped.
        run.Driver.Advance(0.6);
        run.Tap("PrivacyBtn");
        run.Driver.Advance(0.5);
        run.Tap("PrivacyDialogueOkBtn");
        Assert.False(menu.PrivacyPage.activeSelf); // not before the sum
        Type(run, AnswerOf(gate.QuestionLabel.text));
        // The second correct sum added no address, because the privacy button leads to a page
        // inside the game first.
        Assert.Equal([menu.RateUsAddress], run.Device.OpenedAddresses);

        // Past the gate the policy is a page of the game, and its web button needs no second sum.
        Assert.True(menu.PrivacyPage.activeSelf);
        Assert.Equal(PrivacyPolicy.Body, run.Component<Label>("PrivacyText").text);
        run.Driver.Advance(0.6);
        Assert.False(menu.PrivacyDialogue.activeSelf);
        run.Tap("PrivacyWebBtn");
        Assert.False(gate.IsOpen);
        Assert.Equal([menu.RateUsAddress, menu.PrivacyPolicyAddress], run.Device.OpenedAddresses);
        run.Tap("PrivacyPageCloseBtn");
        Assert.False(menu.PrivacyPage.activeSelf);
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
    }

    [Fact]
    public void The_page_shows_the_policy_shipped_in_docs()
    {
        var file = Path.Combine(RepoRoot(), "docs", "privacy.md");
        var (title, body) = PrivacyPolicy.Parse(File.ReadAllText(file));
        Assert.Equal((title, body), (PrivacyPolicy.Title, PrivacyPolicy.Body));
        // The comparison above would still pass if both texts lost the same promise, so the key
        // statements are looked up one by one.
        foreach (var stored in new[] { "settings.db", "analytics.jsonl", "Nothing leaves the machine", "no purchases and no chat" })
            Assert.Contains(stored, body);
    }

    private static string RepoRoot()
    {
        // Climbs from the test output folder to the first folder that holds the solution file.
        // Parent is null above the root of the drive, which ends the loop and leads to the
        // exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "SprinkleKitchen.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above the test folder.");
    }

    [Theory]
    [InlineData("http://sprinkle-kitchen.example/games")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("sprinkle-kitchen.example/games")]
    [InlineData("")]
    public void A_non_https_address_never_opens_and_the_gate_does_not_even_ask(string address)
    {
        var (run, menu, gate) = MenuWithGate();
        // Replaced after the scene is built, so the test depends on the button reading the address
        // at the moment of the tap.
        menu.MoreGamesAddress = address;
        run.Tap("MoreGamesBtn");
        Assert.False(gate.IsOpen || gate.Dialog.activeSelf);
        Assert.Empty(run.Device.OpenedAddresses);
        Assert.Contains($"Refused to open '{address}': only https:// addresses are opened.", run.LogTexts);
    }

    [Fact]
    public void The_cross_promotion_button_goes_through_the_gate()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene);
        run.Tap("CrossPromoteBtn");
        var gate = run.Component<ParentalGate>("ParentalGate");
        Type(run, AnswerOf(gate.QuestionLabel.text));
        Assert.Equal([CakeTypeSceneLayout.CrossPromoteAddress], run.Device.OpenedAddresses);
    }
}
