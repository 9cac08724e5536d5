namespace Kelvaro.Game.Content;

/// <summary>
/// The animal of each factory kind, as the prefix of its title: the poop's name follows directly, so every
/// English prefix ends with its space.
/// </summary>
internal static class FactoryNames
{
    public static readonly string[] Japanese =
    [
        "ねずみの", "犬の", "猫の", "にわとりの", "鳥の", "ライオンの", "ゴリラの", "象の", "馬の", "キリンの", "イルカの",
        "サメの", "ユニコーンの", "アパトの", "プテラの", "トリケラの", "ステゴの", "ティラノの", "ペガサスの", "龍の", "宇宙人の",
    ];

    public static readonly string[] English =
    [
        "Mouse ", "Dog ", "Cat ", "Chicken ", "Bird ", "Lion ", "Gorilla ", "Elephant ", "Horse ", "Giraffe ", "Dolphin ",
        "Shark ", "Unicorn ", "Apatosaurus ", "Pteranodon ", "Triceratops ", "Stegosaurus ", "Tyrannosaurus ", "Pegasus ", "Dragon ", "Alien ",
    ];
}
