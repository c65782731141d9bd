/*
 * Draws random character names by joining one entry from each of two lists. The current language
 * and the sex choose the lists: Chinese puts the surname first, English the given name. The batch
 * overload does the drawing and may repeat a name; the overloads that return a single name go
 * through it and redraw while the result is in the caller's exclusion list.
 */
namespace Orvanta.Core;

/// <summary>Random character names, one set of parts for Chinese and one for English.</summary>
public static class RandName
{
    /// <summary>
    /// Shared by both sexes; entries may have two characters, and no space follows them, so "司马"
    /// and "白" give "司马白".
    /// </summary>
    public static readonly string[] sSurnames =
    [
        "褚", "韩", "戚", "谢", "窦", "奚", "彭", "俞", "袁", "史", "唐", "费", "倪", "叶", "郝", "毕", "邬", "庚", "顾",
        "孟", "阮", "贾", "庞", "闵", "聂", "凌", "霍", "朱", "嵇", "邢", "裴", "柯", "荣", "宗", "邓", "左", "龚", "焦",
        "甄", "晁", "郜", "刘", "胡", "林", "司马", "上官", "夏侯", "闻人", "东方", "皇甫", "公冶", "公孙", "令狐", "宇文",
        "慕容", "司徒", "端木",
    ];

    public static readonly string[] sMaleNames =
    [
        "白", "赤", "凉", "靖", "剑", "谙", "翔", "遐", "翚", "桓", "鸠", "弘勋", "子竞", "云启", "宣恭", "劲聪", "冀洪",
        "公焕", "庆哲", "良辰", "景炎", "昌久", "零落", "千言", "弼光", "缘逸", "欣宥", "风凯", "碧空", "长虹", "耀月",
        "鹏飞", "翰嘉", "毓灵", "星辉", "辅国", "靖初", "君让", "昭寒", "攸讳", "天佑", "晨曦", "北辰", "敬弦", "起乾",
        "承嗣", "云啸", "海潜", "百炼", "万言", "炳之", "霖朔", "无咎", "不疑", "复生", "鸢戾", "申曦", "益川", "休雨",
        "毅玄", "宏述", "汤浩", "震岳", "晓岚", "天邃", "之嘉", "鲲鹏", "逍遥", "子谅", "有涯",
    ];

    // 雪娴 stands twice on purpose: it is drawn twice as often.
    public static readonly string[] sFemaleNames =
    [
        "仪", "雪", "苒", "芸", "薇", "萱", "茵", "晴", "雨", "丽", "敏", "茜", "婷", "玲", "婕", "静", "秀晴", "远霞",
        "语晴", "欢芷", "梦舒", "雪娴", "颜若", "怡若", "歆婷", "思颖", "婧琪", "瑾萱", "梦洁", "依娜", "玉珍", "优璇",
        "月婵", "怡香", "灵芸", "璟雯", "彦歆", "婧涵", "彤萱", "青霞", "惜蕊", "淑慧", "灵萱", "婉淑", "诗霜", "笑旋",
        "湘灵", "芃芃", "忆雪", "嘉淑", "海珺", "萤萱", "樱雪", "雯菲", "美馨", "颖萱", "滢萱", "静香", "雪娴", "诗妍",
        "诗婧", "天雅", "天瑜", "韵寒", "雨婷", "涵涵", "欣妍", "凌薇", "羽萱", "如雪", "潇潇", "韵瑶",
    ];

    /// <summary>
    /// Drawn as the first part of an English name, where Chinese has the surname.
    /// </summary>
    public static readonly string[] e_sFemaleNames =
    [
        "Mignon", "Honey", "Bonnie", "Ula", "Harriet", "May", "Deirdre", "Lorraine", "Afra", "Madge", "Donna", "Renata",
        "Abigail", "Myra", "Daisy", "Zona",
    ];

    public static readonly string[] e_sMaleNames =
    [
        "Jim", "David", "Jared", "Evan", "Harry", "Ben", "Benedict", "Zebulon", "Eli", "Frederic", "Steward", "Ulysses",
        "Webb", "Avery", "Jeff", "Giles", "Cecil", "Burgess", "Ronald", "Elijah", "Kenneth", "Stanford",
    ];

    /// <summary>
    /// The second part of English names for both sexes.
    /// </summary>
    public static readonly string[] e_sSurnames =
    [
        "Beckham", "Franklin", "Flower", "Johnson", "Eva", "Lynch", "Ruskin", "Polly", "Maggie", "Jerry", "Broad",
        "Matthew", "Kingsley", "Rhodes", "Hosea", "Sandy", "Senior", "Zimmerman", "Flynn", "Defoe", "Samuel", "Gabriel",
        "Rosa",
    ];

    /// <summary>A name of a random sex that is not in <paramref name="del_name"/>.</summary>
    public static NameData Name(List<string>? del_name = null) => Name(Manage.Next(0, 2) == 0, del_name);

    /// <summary>
    /// Compares the whole fullName, including the space in English names, so del_name must hold
    /// names in that form. The loop ends only on a name outside the list, so at least one
    /// combination must stay free; English female names have 16 × 23 = 368.
    /// </summary>
    public static NameData Name(bool isFeMale, List<string>? del_name)
    {
        while (true)
        {
            var n = Name(1, isFeMale)[0];
            if (del_name is null || !del_name.Contains(n.fullName))
            {
                return n;
            }
        }
    }

    /// <summary>
    /// Names are drawn independently, so a batch can hold duplicates; a num of 0 gives an empty
    /// array.
    /// </summary>
    public static NameData[] Name(int num, bool isFeMale)
    {
        var rand = Manage.getRand();
        // Read once per call, so a whole batch is in one language.
        var english = MultiLang.GI().getE() == LanguageE.英语;
        var first = english ? (isFeMale ? e_sFemaleNames : e_sMaleNames) : sSurnames;
        var second = english ? e_sSurnames : (isFeMale ? sFemaleNames : sMaleNames);
        var names = new NameData[num];
        for (var i = 0; i < num; i++)
        {
            var sur = first[rand.Next(0, first.Length)];
            var given = second[rand.Next(0, second.Length)];
            if (english)
            {
                sur += " ";
            }

            // SurName takes whichever part comes first, so in English it holds the given name with
            // its trailing space: "Jim " and "Beckham" make "Jim Beckham".
            names[i] = new NameData { SurName = sur, Name = given, isFeMale = isFeMale, fullName = sur + given };
        }

        return names;
    }
}
