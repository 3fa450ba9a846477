/*
 * Turns a die's numeric id into its display name, using the id as an index into one table per
 * language. GetDiceName picks the table by Localize.CurrentLanguage on each call and clamps the id
 * to that table's own length. The tables are matched by position alone, so a die's name must stand
 * at the same index in each of them.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Shop;

/// <summary>The names of the dice by id, five to a line.</summary>
public static class DiceNames
{
    internal static readonly string[] dieNamesFarsi =
    [
        "کلاسیک", "مکعب طلایی", "روح تاریک", "کبالت", "رزین",
        "آذرخش", "ایوار", "ناردون", "دراکولا", "کوارتز",
        "گالاردو", "عقیق", "گدازه", "آگرین", "روهینا",
        "سکویا", "زمرد", "لومینا", "لگو", "عتیقه",
        "ماتیک", "والکری", "شوالیه", "مفرغ", "آبنبات",
        "تبرزین", "کریستال", "کولاک", "هندوانه", "گلبرگ رز",
        "جواهر", "دکمه", "گودا", "روبیک", "جمجمه",
        "جعبه", "طلا", "نقره", "برنز", "انار",
        "باسلوق", "شکوفه", "پرتقال", "یلدا", "دیجیتال",
    ];

    /// <summary>
    /// Names are not unique: ids 23 and 38 are both "Bronze", so a name can't be turned back into
    /// an id.
    /// </summary>
    internal static readonly string[] dieNamesEnglish =
    [
        "Classic", "Golden cube", "Dark soul", "Cobalt", "Rosin",
        "Firebolt", "Ivar", "Nardon", "Dracula", "Quartz",
        "Gallardo", "Onyx", "Lava", "Agrin", "Rohina",
        "Sequoia", "Emerald", "Lumina", "Lego", "Antique",
        "Matique", "Valkyrie", "Cavalier", "Bronze", "Candy",
        "Halberd", "Crystal", "Blizzard", "Watermelon", "Rose Petal",
        "Jewel", "Button", "Gouda", "Rubik", "Skull",
        "Box", "Gold", "Silver", "Bronze", "Pomegranate",
        "Baslogh", "Bloom", "Orange", "Yalda", "Digital",
    ];

    /// <summary>
    /// Holds 43 names, for ids 0 to 42, while the Persian and English tables go on to 44.
    /// </summary>
    internal static readonly string[] dieNamesTurkish =
    [
        "Klasik", "Altın Küp", "Karanlık Ruh", "Kobalt", "Reçine",
        "Ateş Oku", "Ivar", "Nardon", "Drakula", "Kuvars",
        "Gallardo", "Oniks", "Lav", "Agrin", "Rohina",
        "Sekoya", "Zümrüt", "Lumina", "Lego", "Antika",
        "Matique", "Valkyrie", "Cavalier", "Tunç", "Şeker",
        "Halberd", "Kristal", "Tipi", "Karpuz", "Gül Yaprağı",
        "Mücevher", "Düğme", "Gouda", "Rubik", "Kafatası",
        "Kutu", "Altın", "Gümüş", "Bronz", "Nar",
        "Baslogh", "Çiçek", "Portakal",
    ];

    internal static readonly string[] dieNamesArabic =
    [
        "كلاسيك", "المكعب الذهبي", "الروح المظلمة", "كوبالت", "راتنج",
        "صاعقة النار", "إيفار", "ناردون", "دراكولا", "كوارتز",
        "غالاردو", "عقيق", "حمم", "آغرين", "روهينا",
        "سيكويا", "زمرد", "لومينا", "ليغو", "عتيق",
        "ماتيك", "فالكيري", "فارس", "برونزي", "حلوى",
        "مطرد", "كريستال", "عاصفة ثلجية", "بطيخ", "بتلة الورد",
        "جوهرة", "زر", "غودا", "روبيك", "جمجمة",
        "صندوق", "ذهب", "فضة", "برونز", "رمان",
        "باسلوق", "زهر", "برتقال",
    ];

    /// <summary>An id past the end of the current language's table takes its last name.</summary>
    public static string GetDiceName(int id)
    {
        // A language without a table of its own reads the English one.
        var names = Localize.CurrentLanguage switch
        {
            Localize.Language.persian => dieNamesFarsi,
            Localize.Language.Turkish => dieNamesTurkish,
            Localize.Language.Arabic => dieNamesArabic,
            _ => dieNamesEnglish,
        };
        // The limit differs by language: id 44 gives "Digital" in English, but index 42,
        // "Portakal", in Turkish. A negative id gives the first name.
        return names[Math.Clamp(id, 0, names.Length - 1)];
    }
}
