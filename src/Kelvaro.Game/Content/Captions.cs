/*
 * Holds the words of the interface as pairs of Japanese and English, grouped in nested classes by
 * the place that shows them. Caption.In picks one text of a pair and returns it as written, so a
 * {0} or the word UnitName inside it still has to be replaced before the player sees it. Both must
 * therefore stay in both languages when a text is edited. Where a text depends only on a number, a
 * method builds the pair on each call instead.
 */
namespace Kelvaro.Game.Content;

/// <summary>The captions of the main screen's tabs, settings, switches and windows.</summary>
public static class Captions
{
    public static class Footer
    {
        public static readonly Caption Upgrades = new("強化", "Upgrade");
        public static readonly Caption Factories = new("工場", "Factory");
        public static readonly Caption Materials = new("素材", "Material");
        /// <summary>
        /// The crown advert in Adverts.All sends the player to this tab by its words, アクセ and Wear,
        /// so a new name here has to be written there too.
        /// </summary>
        public static readonly Caption Accessories = new("アクセ", "Wear");
        public static readonly Caption Backgrounds = new("背景", "Scene");
        public static readonly Caption Quests = new("クエスト", "Quest");
        public static readonly Caption Settings = new("設定", "Settings");
    }

    public static class Quests
    {
        public static readonly Caption Daily = new("デイリークエスト", "Daily Quests");
        public static readonly Caption Lifelong = new("トータルクエスト", "Lifelong Quests");

        // The clear button's word for the state of its quest.
        public static readonly Caption InProgress = new("進行中", "In progress");
        /// <summary>
        /// A quest whose reward is waiting shows this call to act, while InProgress and Claimed
        /// only tell a state.
        /// </summary>
        public static readonly Caption Claim = new("受け取る", "Claim");
        public static readonly Caption Claimed = new("受取済み", "Claimed");
    }

    public static class Settings
    {
        public static readonly Caption Title = new("設定", "Settings");
        public static readonly Caption Language = new("言語", "Language");
        /// <summary>
        /// The names of the two languages read the same whichever is in use, so a player who cannot
        /// read the current one still finds their own.
        /// </summary>
        public static readonly Caption Japanese = new("日本語", "日本語");
        public static readonly Caption English = new("English", "English");
        public static readonly Caption Name = new("名前", "Name");
        public static readonly Caption LeftName = new("うんち", "Poop");
        public static readonly Caption RightName = new("うんこ", "Poo");
        public static readonly Caption SoundEffects = new("効果音", "Sound effects");
        public static readonly Caption Music = new("音楽", "Music");
        public static readonly Caption ReducedMotion = new("動きを減らす", "Reduce motion");
        public static readonly Caption Screen = new("画面", "Screen");
        public static readonly Caption NormalScreen = new("ふつう", "Normal");
        public static readonly Caption CrtScreen = new("ブラウン管", "CRT");
        public static readonly Caption HandheldScreen = new("携帯機", "Handheld");
        public static readonly Caption TextSize = new("文字の大きさ", "Text size");

        /// <summary>
        /// The number is put into both texts, so the language makes no difference: 120 gives "120%"
        /// twice. Nothing is clamped or rounded here.
        /// </summary>
        public static Caption Percent(int percent) => new($"{percent}%", $"{percent}%");
    }

    /// <summary>The keyboard's keys, listed at the end of the settings, and what they say when used.</summary>
    public static class Keys
    {
        public static readonly Caption Title = new("キー操作", "Keys");

        /// <summary>
        /// Takes the last tab's number, so the range follows the count the caller passes: 7 gives
        /// "1–7" in both languages.
        /// </summary>
        public static Caption TabsKeys(int lastTab) => new($"1–{lastTab}", $"1–{lastTab}");

        public static readonly Caption Tabs = new("タブを開く・閉じる", "Open or close a tab");
        public static readonly Caption CloseKey = new("Esc", "Esc");
        public static readonly Caption Close = new("開いている画面を閉じる", "Close the open window or panel");
        public static readonly Caption MuteKey = new("M", "M");
        public static readonly Caption Mute = new("すべての音をオン・オフ", "Mute or unmute all sound");
        public static readonly Caption SaveKey = new("Ctrl+S", "Ctrl+S");
        public static readonly Caption Save = new("今すぐ保存", "Save now");
        public static readonly Caption ExportKey = new("Ctrl+E", "Ctrl+E");
        public static readonly Caption Export = new("セーブデータを書き出す", "Export the save");
        /// <summary>
        /// UiFocus.OnKey leaves out Enter while Alt is held, so Alt+Enter does not also press the
        /// focused control.
        /// </summary>
        public static readonly Caption FullscreenKey = new("F11 / Alt+Enter", "F11 / Alt+Enter");
        public static readonly Caption Fullscreen = new("全画面表示の切り替え", "Fullscreen on or off");
        public static readonly Caption Saved = new("保存しました", "Saved");
        /// <summary>
        /// The reason goes in place of {0}, after the colon. The reasons in SaveFiles are worded to
        /// fit there.
        /// </summary>
        public static readonly Caption NotSaved = new("保存できませんでした: {0}", "Could not save: {0}");
        public static readonly Caption ShiftClickKey = new("Shift+クリック", "Shift+click");
        /// <summary>
        /// The 10 is plain text in both languages and does not follow the buying code. UiFocus lets
        /// Shift and Ctrl through with Enter and Space, so the amounts named here and in
        /// ControlClick concern the keyboard as well.
        /// </summary>
        public static readonly Caption ShiftClick = new("レベルを10まとめて買う", "Buy up to 10 levels");
        public static readonly Caption ControlClickKey = new("Ctrl+クリック", "Ctrl+click");
        public static readonly Caption ControlClick = new("買えるだけレベルを買う", "Buy as many levels as you can");
        public static readonly Caption StepKey = new("Tab / Shift+Tab", "Tab / Shift+Tab");
        /// <summary>
        /// UiFocus.Step goes round at the ends: from the last control Tab leads to the first, and
        /// Shift+Tab from the first to the last. With nothing focused, Tab starts at the first and
        /// Shift+Tab at the last.
        /// </summary>
        public static readonly Caption Step = new("次・前のボタンを選ぶ", "Choose the next or previous button");
        public static readonly Caption ArrowKeys = new("↑ ↓ ← →", "↑ ↓ ← →");
        /// <summary>
        /// With nothing focused there is no place to measure from, so UiFocus.Move takes the first
        /// control in reading order, whichever arrow was pressed.
        /// </summary>
        public static readonly Caption Arrows = new("その向きのボタンを選ぶ", "Choose the nearest button that way");
        public static readonly Caption PressKey = new("Enter / Space", "Enter / Space");
        /// <summary>
        /// The second half covers the case of nothing focused: UiFocus.Press then taps
        /// UnfocusedTarget, provided it is enabled and a click could reach it.
        /// </summary>
        public static readonly Caption Press = new("選んだボタンを押す・なければタップ", "Press the chosen button, or tap");
        /// <summary>
        /// The two languages split the facts differently: English names the stick here, Japanese
        /// names it in PadMove. Edit the two captions together, or one language loses the stick or
        /// says it twice.
        /// </summary>
        public static readonly Caption PadMoveKey = new("パッド 十字キー", "Pad D-pad, stick");
        public static readonly Caption PadMove = new("ボタンを選ぶ（左スティックも）", "Choose a button");
        /// <summary>
        /// Has no PadA text beside it. UiFocus.OnPad turns A into Enter, so what Press says holds
        /// for A too.
        /// </summary>
        public static readonly Caption PadAKey = new("パッド A", "Pad A");
        public static readonly Caption PadBKey = new("パッド B", "Pad B");
        /// <summary>
        /// Leans on the text of Close, which says what Esc does; if B and Esc ever part ways, this
        /// needs words of its own.
        /// </summary>
        public static readonly Caption PadB = new("Esc と同じ", "As Esc");
        public static readonly Caption PadShouldersKey = new("パッド LB / RB", "Pad LB / RB");
        public static readonly Caption PadShoulders = new("前・次のタブを開く", "Open the previous or next tab");
        public static readonly Caption PadStartKey = new("パッド Start", "Pad Start");
        public static readonly Caption PadStart = new("設定を開く・閉じる", "Open or close the settings");
    }

    public static class Equip
    {
        public static readonly Caption On = new("装備中", "Equipped");
        /// <summary>
        /// Names the action a press would take, while On names the state already reached.
        /// </summary>
        public static readonly Caption Off = new("装備する", "Equip");
    }

    public static class Review
    {
        public static readonly Caption Title = new("レビューのお願い", "Enjoying the game?");
        /// <summary>
        /// The line break is set by hand in each language, so a longer text needs its \n moved.
        /// </summary>
        public static readonly Caption Message = new(
            "遊んでくれてありがとう！\nよろしければストアでレビューをお願いします。",
            "Thank you for playing!\nWould you leave a review in the store?");
        public static readonly Caption Accept = new("レビューする", "Review");
        public static readonly Caption Later = new("あとで", "Later");
    }

    public static class IdleReward
    {
        public static readonly Caption Title = new("おかえりなさい！", "Welcome back!");
        /// <summary>
        /// UnitName stands inside the Japanese sentence but opens the English one, so it has to be
        /// replaced where it stands and cannot simply be put in front.
        /// </summary>
        public static readonly Caption Message = new("留守の間にUnitNameがたまりました", "UnitName piled up while you were away");
        /// <summary>
        /// Repeats IdleRewards.maxSeconds, 43200 seconds or 12 hours, as plain text. Changing the
        /// limit means changing this and the factory advert in Adverts.All.
        /// </summary>
        public static readonly Caption Limit = new("最大12時間", "Up to 12 hours");
        public static readonly Caption Collect = new("受け取る", "Collect");
        /// <summary>
        /// The factor matches IdleRewards.OnClick(false), which pays rewardPoint * 3: 500 waiting
        /// become 1500. Only the first choice pays, so this and Collect never add up.
        /// </summary>
        public static readonly Caption CollectTriple = new("×3 受け取る", "Collect ×3");
        public static readonly Caption AdMark = new("▶ 広告", "▶ AD");
    }

    /// <summary>
    /// Inside Captions the bare name Adverts means this class and hides the Adverts of the
    /// namespace, which holds the list of adverts.
    /// </summary>
    public static class Adverts
    {
        public static readonly Caption Mark = new("広告", "AD");
        /// <summary>
        /// The number falls in the middle of both sentences, hence a placeholder: 5 gives "あと5秒で報酬"
        /// and "Reward in 5 s". The unit is already in the text, so only the number goes in.
        /// </summary>
        public static readonly Caption RewardIn = new("あと{0}秒で報酬", "Reward in {0} s");
        public static readonly Caption Earned = new("報酬を獲得！ ×で閉じてね", "Reward earned! Close with ×");
        public static readonly Caption FailedTitle = new("広告を表示できませんでした", "The advert could not be shown");
        public static readonly Caption FailedMessage = new(
            "いまは見られる広告がありません。\nしばらくしてからもう一度お試しください。",
            "There is no advert to watch right now.\nPlease try again in a little while.");
        public static readonly Caption Close = new("閉じる", "Close");
        public static readonly Caption Waiting = new("広告を読み込み中…", "Loading the advert…");
        public static readonly Caption IncomeTriple = new("収入3倍", "Income x3");
    }

    public static class SaveFiles
    {
        /// <summary>
        /// Tells of a lasting state, unlike Keys.NotSaved, which reports one failed attempt. It too
        /// ends in a colon and a reason.
        /// </summary>
        public static readonly Caption NotSaved = new("進行状況が保存されていません: {0}", "Progress is not being saved: {0}");
        /// <summary>
        /// This and the next three are reasons, not whole messages. In English they start in lower
        /// case and have no full stop, so they can follow a colon: "Progress is not being saved:
        /// the disk is full".
        /// </summary>
        public static readonly Caption DiskFull = new("ディスクがいっぱいです", "the disk is full");
        public static readonly Caption NotAllowed = new("データフォルダに書き込めません", "the data folder cannot be written to");
        public static readonly Caption NoFolder = new("データフォルダが見つからないか作れません", "the data folder cannot be found or made");
        public static readonly Caption InTheWay = new("セーブファイルの場所にフォルダがあります", "a folder is in the way of the save file");
        public static readonly Caption Exported = new("セーブデータを書き出しました: {0}", "Save exported to {0}");
        public static readonly Caption ExportFailed = new("セーブデータを書き出せませんでした: {0}", "Could not export the save: {0}");
        /// <summary>
        /// The reason goes in brackets in the middle of the message, so it should be a short phrase
        /// without a full stop.
        /// </summary>
        public static readonly Caption Refused = new(
            "このファイルは読み込めません ({0})。今のセーブデータはそのままです。",
            "This file cannot be imported ({0}). Your save is untouched.");
        /// <summary>
        /// {0} stands for the name of the save to be read in, already inside quotation marks in
        /// both languages; pass it without any.
        /// </summary>
        public static readonly Caption ConfirmImport = new(
            "今の進行状況を「{0}」のセーブデータで置き換えますか？\n今の進行状況はバックアップに残ります。",
            "Replace your progress with the save in \"{0}\"?\nYour current progress is kept as a backup.");
        public static readonly Caption Replace = new("置き換える", "Replace");
        public static readonly Caption Cancel = new("やめる", "Cancel");
        public static readonly Caption Row = new("セーブデータ", "Save data");
        public static readonly Caption Export = new("書き出す", "Export");
    }

    public static class Statistics
    {
        public static readonly Caption Row = new("記録", "Statistics");
        public static readonly Caption Open = new("見る", "Show");
        public static readonly Caption Title = new("これまでの記録", "Statistics");
        public static readonly Caption PlayTime = new("プレイ時間", "Play time");
        public static readonly Caption Taps = new("タップ", "Taps");
        public static readonly Caption PointsEarned = new("これまでに稼いだUnitName", "UnitName ever earned");
        public static readonly Caption BestPerSecond = new("最高の秒間UnitName", "Best UnitName per second");
        /// <summary>
        /// RainbowBonus counts a fever when it starts, not when its ten seconds are over.
        /// </summary>
        public static readonly Caption Fevers = new("フィーバー", "Fevers");
        public static readonly Caption Gifts = new("つかまえた金のうんち", "Golden gifts caught");
        public static readonly Caption Adverts = new("見た広告", "Adverts watched");
        public static readonly Caption Quests = new("クリアしたクエスト", "Quests cleared");
        public static readonly Caption Items = new("買ったアイテム", "Items bought");
        public static readonly Caption FirstStart = new("はじめて遊んだ日", "First played");
        public static readonly Caption SinceYesterday = new("昨日からの収入", "Income since yesterday");
        /// <summary>
        /// Kept apart from NoIncomeThen: here there is nothing to compare with, there a record
        /// exists and its income is zero.
        /// </summary>
        public static readonly Caption NoDayOldRecord = new("— 1日前の記録なし", "— no record from a day ago");
        public static readonly Caption NoIncomeThen = new("— 1日前は収入なし", "— no income a day ago");
        public static readonly Caption NextFactory = new("次の工場まで", "Until the next factory");
        /// <summary>
        /// Starts in lower case in English because it reads as a value, not as a heading.
        /// </summary>
        public static readonly Caption AffordableNow = new("今すぐ買える", "affordable now");
        public static readonly Caption Charts = new("グラフ", "Charts");
        public static readonly Caption Close = new("閉じる", "Close");
    }

    public static class Charts
    {
        public static readonly Caption Title = new("記録のグラフ", "Progress charts");
        public static readonly Caption LastHour = new("1時間", "Hour");
        public static readonly Caption LastDay = new("1日", "Day");
        /// <summary>
        /// The text speaks of 90 days rather than a quarter, so it has to follow the length of the
        /// period if that changes.
        /// </summary>
        public static readonly Caption LastQuarter = new("90日", "90 days");
        public static readonly Caption PerSecond = new("秒間UnitName", "UnitName per second");
        public static readonly Caption TapsPerMinute = new("1分間のタップ", "Taps per minute");
        public static readonly Caption Events = new("できごと", "Events");
        public static readonly Caption Now = new("今", "now");
        /// <summary>
        /// {0} takes a length of time with its unit, in the language that was picked: "5 min" gives
        /// "5 min ago".
        /// </summary>
        public static readonly Caption Ago = new("{0}前", "{0} ago");
        /// <summary>
        /// The minute between samples is plain text here and has to be changed along with the
        /// recording.
        /// </summary>
        public static readonly Caption Empty = new("この期間の記録はまだありません。遊んでいる間、1分ごとに記録します。", "Nothing recorded in this time yet: a sample is taken every minute of play.");
        public static readonly Caption Hint = new("印にカーソルを合わせると、何があったかが出ます", "Point at a mark to see what happened");
        public static readonly Caption Back = new("戻る", "Back");
        /// <summary>
        /// From here on the captions name single events, hence Fever and Gift where Statistics has
        /// the plurals for its totals.
        /// </summary>
        public static readonly Caption FactoryLevel = new("工場: {0}", "Factory: {0}");
        public static readonly Caption SkillLevel = new("スキル{0}のレベルアップ", "Skill {0} levelled up");
        public static readonly Caption Item = new("アイテムを買った", "Item bought");
        public static readonly Caption Fever = new("フィーバー", "Fever");
        public static readonly Caption Gift = new("金のうんちをつかまえた", "Golden gift caught");
        public static readonly Caption Advert = new("広告を見た", "Advert watched");
        public static readonly Caption Quest = new("クエストをクリア", "Quest cleared");
    }

    public static class Choices
    {
        public static readonly Caption Notation = new("数の表記", "Numbers");
        /// <summary>
        /// Both samples of notation are fixed text, alike in the two languages, and not made by the
        /// number formatter. A change to the formatter does not reach them.
        /// </summary>
        public static readonly Caption ShortForm = new("1.234A", "1.234A");
        public static readonly Caption Scientific = new("1.23e3", "1.23e3");
        /// <summary>
        /// IdleRewards reads PlayerChoices.IsIdleRewardOn once, in OnCreate, so switching it later
        /// does not withdraw an offer already in its window.
        /// </summary>
        public static readonly Caption IdleReward = new("留守中の報酬", "Time-away reward");
        public static readonly Caption Reminders = new("お知らせ", "Reminders");
        /// <summary>
        /// Names the two programs literally in both languages; if the reminders come to need
        /// others, both texts must follow.
        /// </summary>
        public static readonly Caption RemindersUnavailable = new(
            "このデスクトップでは使えません (systemd-run と notify-send が必要)",
            "Not available on this desktop (needs systemd-run and notify-send)");
    }
}
