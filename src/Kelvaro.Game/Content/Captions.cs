namespace Kelvaro.Game.Content;

/// <summary>The captions of the main screen's tabs, settings, switches and windows.</summary>
public static class Captions
{
    public static class Footer
    {
        public static readonly Caption Upgrades = new("強化", "Upgrade");
        public static readonly Caption Factories = new("工場", "Factory");
        public static readonly Caption FurtherLevels = new("レベル", "Level");
        public static readonly Caption Materials = new("素材", "Material");
        public static readonly Caption Accessories = new("アクセ", "Wear");
        public static readonly Caption Backgrounds = new("背景", "Scene");
        public static readonly Caption Quests = new("クエスト", "Quest");
        public static readonly Caption Settings = new("設定", "Settings");
    }

    public static class Quests
    {
        public static readonly Caption Daily = new("デイリークエスト", "Daily Quests");
        public static readonly Caption Lifelong = new("トータルクエスト", "Lifelong Quests");
    }

    public static class Settings
    {
        public static readonly Caption Title = new("設定", "Settings");
        public static readonly Caption Language = new("言語", "Language");
        public static readonly Caption Japanese = new("日本語", "日本語");
        public static readonly Caption English = new("English", "English");
        public static readonly Caption Name = new("名前", "Name");
        public static readonly Caption LeftName = new("うんち", "Poop");
        public static readonly Caption RightName = new("うんこ", "Poo");
        public static readonly Caption SoundEffects = new("効果音", "Sound effects");
        public static readonly Caption Music = new("音楽", "Music");
        public static readonly Caption Screen = new("画面", "Screen");
        public static readonly Caption NormalScreen = new("ふつう", "Normal");
        public static readonly Caption CrtScreen = new("ブラウン管", "CRT");
        public static readonly Caption HandheldScreen = new("携帯機", "Handheld");
    }

    public static class Equip
    {
        public static readonly Caption On = new("装備中", "Equipped");
        public static readonly Caption Off = new("装備する", "Equip");
    }

    public static class Review
    {
        public static readonly Caption Title = new("レビューのお願い", "Enjoying the game?");
        public static readonly Caption Message = new(
            "遊んでくれてありがとう！\nよろしければストアでレビューをお願いします。",
            "Thank you for playing!\nWould you leave a review in the store?");
        public static readonly Caption Accept = new("レビューする", "Review");
        public static readonly Caption Later = new("あとで", "Later");
    }

    public static class IdleReward
    {
        public static readonly Caption Title = new("おかえりなさい！", "Welcome back!");
        public static readonly Caption Message = new("留守の間にUnitNameがたまりました", "UnitName piled up while you were away");
        public static readonly Caption Limit = new("最大12時間", "Up to 12 hours");
        public static readonly Caption Collect = new("受け取る", "Collect");
        public static readonly Caption CollectTriple = new("×3 受け取る", "Collect ×3");
        public static readonly Caption AdMark = new("▶ 広告", "▶ AD");
    }
}
