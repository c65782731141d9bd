namespace Orvanta.Core;

/// <summary>
/// Every language key the code looks up by a fixed word. Kept by hand next to the code: add a key
/// here when you write a lookup. Keys made from table names (a job's name + "升级", a thing's
/// "说明") are checked by the language table's own load checks and are not listed.
/// </summary>
public static class LangKeys
{
    /// <summary>The display texts of the kinds of explanation (the member names of <see cref="ExplianE"/>).</summary>
    public static readonly string[] Kinds =
    [
        "无", "属性", "行动", "职业", "说明", "加成", "事件", "自定义", "初始化",
    ];

    /// <summary>Check lists, availability reasons and success rates.</summary>
    public static readonly string[] Rules =
    [
        "要求", "消耗", "奖励", "失败", "成功率", "境界压制", "境界压制弹窗", "日期", "战力",
        "职业满级", "经验不足", "关注行动", "需要数量不足", "职业要求无法达到", "条件不满足-单文本",
        "添加关注成功", "移除关注成功", "最多只能关注五个行动",
    ];

    /// <summary>The day loop, the calendar and the text log.</summary>
    public static readonly string[] Log =
    [
        "新的一周", "游戏开始对白", "游戏继续对白", "游戏通关文本", "内容", "受限境界", "突破所差", "自动执行", "年", "月", "日",
        "经验", "经验已满", "需突破", "需突破次级说明", "感叹号", "机缘", "升级", "突破成功",
        "行动受限境界", "突破所需", "突破可行", "突破所缺", "境界已达巅峰",
    ];

    /// <summary>The explanation texts.</summary>
    public static readonly string[] Explain =
    [
        "等级", "等级说明", "简介", "经验类型", "修正属性", "下一个境界是", "境界已达巅峰", "境界说明",
        "可进行", "最高级", "职业要求", "升级要求", "提示蓝色", "时长", "无限期", "天-复数", "级",
        "结束后", "选择", "基础", "天-复数-单数",
    ];

    /// <summary>The plain-text life log of the Sim.</summary>
    public static readonly string[] Sim =
    [
        "游戏无法开始文本", "年龄", "境界",
    ];

    /// <summary>The chronicle beside the log: its title, its lines and the date they carry.</summary>
    public static readonly string[] Chronicle =
    [
        "编年史", "编年空", "编年新年", "编年突破", "编年升级", "编年事件", "编年获得", "编年失去", "编年日期",
    ];

    /// <summary>The game's screens: buttons, window titles, messages.</summary>
    public static readonly string[] Screen =
    [
        "事件一无所获", "事件失败", "事件自动关闭", "初始化主角", "初始化主角文本", "取消", "名称", "天赋",
        "姓名", "已选择天赋", "广告暂未开放", "开启事件自动模式", "开始游戏", "开始游戏文本", "开始确定", "当前无网络",
        "性别", "提示点击第一行", "无关注行动", "无行动", "无限期", "暂停", "最多只能关注五个行动", "消耗点数",
        "添加关注成功", "游戏开始对白", "游戏无法开始文本", "游戏结束重生点", "点数", "状态", "确定", "确定退出游戏",
        "确定重新生成", "确认重置游戏", "积分不足", "继续", "职业升级", "自动选择", "菜单", "菜单暂未开放",
        "行动", "观看广告", "角色重生", "设置成功", "返回", "进行", "选择天赋", "选择天赋窗口",
        "选择成功", "选择行动", "选择行动窗口说明", "重新生成", "重生点数不足", "重置游戏", "需要设定行动",
        "存档失败提示", "存档失败_只读", "存档失败_磁盘已满", "存档失败_是文件夹", "存档失败_其他", "存档损坏_用备份",
        "存档损坏_新角色", "设置无法保存", "点击关闭", "行序号",
        "设置文件已另存", "往生录已另存", "往生录被占用", "往生录版本较新", "往生录无法打开",
        "设备密钥已更换", "设备密钥已丢失", "设备密钥无法读取",
    ];

    /// <summary>The game menu and its setting windows.</summary>
    public static readonly string[] Menu =
    [
        "菜单标题", "重置游戏", "调整速度", "观看广告", "反馈错误", "关闭声音", "关闭新手教程", "关闭顶部广告", "改变语言",
        "确认重置游戏", "确定观看广告", "确定关闭顶部广告", "积分不足", "设置成功", "调整速度文本", "确认调整速度", "重生积分",
        "正常速度", "三倍速度", "七倍速度", "三十倍速度", "一百倍速度", "关闭声音文本", "新手教程文本", "改变语言文本",
        "改变语言后文本", "打开", "关闭", "当前设置", "速度门槛", "反馈错误文本", "上传存档", "下载存档", "反馈错误详情", "下载存档文本", "评论",
        "前往", "取消", "获得积分", "点数", "返回", "广告暂未开放",
    ];

    /// <summary>The loading screen, error reports and the save exchange.</summary>
    public static readonly string[] Net =
    [
        "上传成功", "上传失败", "游戏运行异常", "重新连接", "显示错误", "开始游戏文本", "版本对比等待", "服务器连接失败",
        "服务器连接失败_Q群", "服务器连接失败_群", "加载进度_首", "加载进度", "没有存档", "没有存档或没有权限", "下载存档完成", "下载存档完成_旧档",
    ];

    /// <summary>The advertisements: the ad manager's messages, the points they earn, the house network's break and banner.</summary>
    public static readonly string[] Ads =
    [
        "加载广告中", "当前无网络", "暂无广告，请检测网络或稍后重试", "若一直无广告，可尝试重启游戏", "确定观看广告",
        "广告跳过事件", "获得积分", "间歇标记", "间歇说明", "间歇关闭", "间歇关闭完", "间歇按键", "间歇提示", "间歇传说",
        "不感兴趣", "间歇提示1", "间歇提示2", "间歇提示3", "间歇提示4", "间歇提示5", "间歇提示6",
        "间歇传说1", "间歇传说2", "间歇传说3", "间歇传说4", "间歇传说5", "间歇传说6",
    ];

    /// <summary>Signs and formats of the screens that read differently in each language.</summary>
    public static readonly string[] Formats =
    [
        "进行倍速", "行动等级", "男性符号", "女性符号", "键值对", "变体数",
    ];

    /// <summary>Past lives and the export and import of a life.</summary>
    public static readonly string[] Lives =
    [
        "导出成功", "导入失败", "导入过大", "导入非存档", "导入版本不符", "导入残缺", "导入校验失败", "导入存档无效",
        "导入无内容", "导入无法写入", "导入成功", "过往人生", "导出人生", "导入人生", "导出无存档", "导入确认",
        "历世最高境界", "寿终年龄", "已发现事件", "尚无过往人生", "结局寿终", "结局通关", "结局", "度日", "游玩时长",
        "首遇事件", "过往人生行", "第几世", "分钟", "日常",
    ];

    /// <summary>The key help and the comfort settings.</summary>
    public static readonly string[] Comfort =
    [
        "按键说明", "按键列", "作用列", "按键Tab", "作用Tab", "按键方向", "作用方向", "按键回车", "作用回车", "按键空格", "作用空格",
        "按键Esc", "作用Esc", "按键数字", "作用数字", "按键M", "作用M", "按键L", "作用L", "按键翻页", "作用翻页", "按键F1", "作用F1", "按键F2", "作用F2",
        "按键F11", "作用F11", "按键F12", "作用F12", "舒适设置", "减少动画", "文字大小", "音量", "开", "关",
        "文字标准", "文字较大", "文字最大", "舒适设置说明",
    ];

    /// <summary>The epitaph, achievements, codex and legacies (the grades are the epitaph's too).</summary>
    public static readonly string[] Epitaph =
    [
        "墓志铭", "墓志概要", "墓志职业", "墓志时刻", "墓志首破", "墓志未破", "墓志奇遇", "墓志无奇遇", "墓志结局", "墓志点数", "墓志新成就", "墓志无成就", "墓志遗泽", "再入轮回", "留下读日志", "境界年龄图", "成就", "成就计数", "未解锁", "成就解锁于", "成就提示", "遗泽", "遗泽说明", "不带遗泽", "遗泽已选", "解锁遗泽", "事件录", "事件录计数", "事件未见", "事件录所选", "事件录未选", "事件录境界", "品第甲上", "品第甲", "品第乙", "品第丙", "品第丁",
    ];

    /// <summary>Every listed key once, in list order.</summary>
    public static IReadOnlyList<string> All { get; } = Kinds.Concat(Rules).Concat(Log).Concat(Explain).Concat(Sim).Concat(Screen).Concat(Net).Concat(Ads).Concat(Menu).Concat(Formats).Concat(Lives).Concat(Comfort).Concat(Epitaph).Concat(Chronicle).Distinct().ToArray();

    /// <summary>The listed keys the loaded table lacks or whose English or Chinese text is empty, each with its problem.</summary>
    public static List<(string Key, string Problem)> FindMissing(MultiLang lang)
    {
        var missing = new List<(string, string)>();
        foreach (var k in All)
        {
            var d = lang.getD(k);
            if (d == null)
                missing.Add((k, "no entry"));
            else if (string.IsNullOrEmpty(d.english))
                missing.Add((k, "empty English text"));
            else if (string.IsNullOrEmpty(d.china))
                missing.Add((k, "empty Chinese text"));
        }

        return missing;
    }
}
