#!/usr/bin/env python3
"""Writes the photo studio's and the card's art and tables from the templates and palettes below.

Stickers and frames are variants of a few templates with a palette each; the same drawing gives the
item sprite (what goes on the photo) and the menu cell's icon. Run from the repository root;
`--check` tells when the committed files differ from what this script writes.
"""
import json, math, os, sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
PINK, DEEP, PALE, WHITE, GOLD, GOLD2 = "#FF6FA3", "#E0487F", "#FFE4EE", "#FFFFFF", "#F6D9A0", "#E4B56A"
files = {}

def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}</svg>\n'

def put(path, text):
    files[os.path.join(ROOT, path)] = text

def item(name, text):
    put(f"AssetBundles/item/{name}.bytes/{name}.svg", text)

def thumb(bundle, name, text):
    put(f"AssetBundles/thumb/{bundle.lower()}.bytes/{name}.svg", text)

# ---------- sticker templates (160 x 160) ----------
def heart(c, d):
    return (f'<path d="M80 140 C20 100 10 60 40 40 C60 28 75 40 80 55 C85 40 100 28 120 40 C150 60 140 100 80 140 Z" '
            f'fill="{c}" stroke="{WHITE}" stroke-width="8" stroke-linejoin="round"/>\n'
            f'<ellipse cx="55" cy="62" rx="12" ry="8" fill="{WHITE}" opacity="0.6" transform="rotate(-30 55 62)"/>\n'
            f'<path d="M80 140 C20 100 10 60 40 40" fill="none" stroke="{d}" stroke-width="4" opacity="0.4"/>\n')

def star(c, d):
    pts = []
    for i in range(10):
        r = 66 if i % 2 == 0 else 30
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{80 + r * math.cos(a):.1f},{84 + r * math.sin(a):.1f}")
    return (f'<polygon points="{" ".join(pts)}" fill="{c}" stroke="{WHITE}" stroke-width="8" stroke-linejoin="round"/>\n'
            f'<circle cx="66" cy="78" r="5" fill="{d}"/><circle cx="94" cy="78" r="5" fill="{d}"/>\n'
            f'<path d="M70 96 Q80 104 90 96" fill="none" stroke="{d}" stroke-width="4" stroke-linecap="round"/>\n')

def bow(c, d):
    return (f'<path d="M80 80 L24 44 Q12 80 24 116 Z" fill="{c}" stroke="{WHITE}" stroke-width="7" stroke-linejoin="round"/>\n'
            f'<path d="M80 80 L136 44 Q148 80 136 116 Z" fill="{c}" stroke="{WHITE}" stroke-width="7" stroke-linejoin="round"/>\n'
            f'<path d="M70 86 L56 140 L72 132 L80 144 L86 88 Z" fill="{d}"/>\n'
            f'<circle cx="80" cy="80" r="16" fill="{d}" stroke="{WHITE}" stroke-width="6"/>\n')

def flower(c, d):
    petals = "".join(f'<ellipse cx="80" cy="44" rx="22" ry="32" fill="{c}" stroke="{WHITE}" stroke-width="5" transform="rotate({a} 80 80)"/>\n'
                     for a in range(0, 360, 72))
    return petals + f'<circle cx="80" cy="80" r="20" fill="{d}" stroke="{WHITE}" stroke-width="5"/>\n'

def crown(c, d):
    return (f'<path d="M22 120 L30 52 L58 84 L80 36 L102 84 L130 52 L138 120 Z" fill="{c}" stroke="{WHITE}" stroke-width="8" stroke-linejoin="round"/>\n'
            f'<rect x="26" y="112" width="108" height="18" rx="6" fill="{d}"/>\n'
            f'<circle cx="80" cy="96" r="9" fill="{WHITE}"/><circle cx="50" cy="102" r="6" fill="{WHITE}" opacity="0.8"/>'
            f'<circle cx="110" cy="102" r="6" fill="{WHITE}" opacity="0.8"/>\n')

def sparkle(c, d):
    return (f'<path d="M80 12 Q88 72 148 80 Q88 88 80 148 Q72 88 12 80 Q72 72 80 12 Z" fill="{c}" stroke="{WHITE}" stroke-width="6"/>\n'
            f'<path d="M128 20 Q131 38 148 40 Q131 43 128 60 Q125 43 108 40 Q125 38 128 20 Z" fill="{d}"/>\n'
            f'<circle cx="34" cy="128" r="8" fill="{d}"/>\n')

def lips(c, d):
    return (f'<path d="M16 82 Q44 44 66 60 Q80 50 94 60 Q116 44 144 82 Q110 132 80 132 Q50 132 16 82 Z" fill="{c}" stroke="{WHITE}" stroke-width="8"/>\n'
            f'<path d="M20 82 Q80 96 140 82" fill="none" stroke="{d}" stroke-width="5"/>\n'
            f'<ellipse cx="100" cy="108" rx="14" ry="6" fill="{WHITE}" opacity="0.55"/>\n')

def butterfly(c, d):
    return (f'<path d="M80 80 Q40 10 18 48 Q6 86 80 84 Z" fill="{c}" stroke="{WHITE}" stroke-width="6"/>\n'
            f'<path d="M80 80 Q120 10 142 48 Q154 86 80 84 Z" fill="{c}" stroke="{WHITE}" stroke-width="6"/>\n'
            f'<path d="M80 86 Q44 140 34 116 Q30 96 80 86 Z" fill="{d}" stroke="{WHITE}" stroke-width="6"/>\n'
            f'<path d="M80 86 Q116 140 126 116 Q130 96 80 86 Z" fill="{d}" stroke="{WHITE}" stroke-width="6"/>\n'
            f'<rect x="74" y="56" width="12" height="64" rx="6" fill="#6B3A52"/>\n')

TAGS = [  # ID, template, colour, detail, needs a video
    (1001, heart, PINK, DEEP, False), (1002, star, "#FFD36B", "#C98A1E", False), (1003, bow, "#FF8FB8", DEEP, False),
    (1004, flower, "#FFB3CF", "#FFD36B", True), (1005, crown, "#FFD36B", DEEP, False), (1006, sparkle, "#FFF3A6", PINK, False),
    (1007, lips, "#F0406E", "#B51E4A", True), (1008, butterfly, "#B99CFF", "#7F6BE0", False), (1009, heart, "#B99CFF", "#7F6BE0", False),
    (1010, star, "#8FD3FF", "#3A8CC9", True),
]

# ---------- frame template (240 x 240, nine-sliced with 60 borders) ----------
def frame(c, d, ornament):
    body = (f'<rect x="2" y="2" width="236" height="236" rx="22" fill="{c}"/>\n'
            f'<rect x="8" y="8" width="224" height="224" rx="18" fill="none" stroke="{WHITE}" stroke-width="4" opacity="0.9"/>\n'
            f'<rect x="30" y="56" width="180" height="128" fill="{d}" opacity="0.35"/>\n')
    for (x, y) in [(30, 28), (210, 28), (30, 212), (210, 212)]:
        if ornament == "dots":
            body += f'<circle cx="{x}" cy="{y}" r="9" fill="{WHITE}"/><circle cx="{x}" cy="{y}" r="4" fill="{d}"/>\n'
        elif ornament == "hearts":
            body += f'<path d="M{x} {y + 9} C{x - 14} {y} {x - 10} {y - 10} {x} {y - 4} C{x + 10} {y - 10} {x + 14} {y} {x} {y + 9} Z" fill="{WHITE}"/>\n'
        elif ornament == "stars":
            pts = " ".join(f"{x + (11 if i % 2 == 0 else 5) * math.cos(-math.pi / 2 + i * math.pi / 5):.1f},"
                           f"{y + (11 if i % 2 == 0 else 5) * math.sin(-math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
            body += f'<polygon points="{pts}" fill="{WHITE}"/>\n'
        else:
            body += f'<rect x="{x - 7}" y="{y - 7}" width="14" height="14" rx="3" fill="{WHITE}" transform="rotate(45 {x} {y})"/>\n'
    for x in range(70, 180, 25):
        body += f'<circle cx="{x}" cy="228" r="3" fill="{WHITE}" opacity="0.8"/><circle cx="{x}" cy="12" r="3" fill="{WHITE}" opacity="0.8"/>\n'
    return body

FRAMES = [
    (2001, "#FFB3CF", DEEP, "hearts", False), (2002, GOLD, GOLD2, "stars", False), (2003, "#FFFFFF", "#F2C9D8", "dots", False),
    (2004, "#B99CFF", "#7F6BE0", "stars", True), (2005, "#8FD3FF", "#3A8CC9", "dots", False), (2006, "#A8E6B8", "#4FA86A", "hearts", False),
    (2007, "#FF8F8F", "#C94040", "diamonds", True), (2008, "#2E2A3A", "#FFD36B", "stars", False),
]

CATEGORIES = [(1, "tag", "Tags_Sticker"), (2, "frame", "Tags_Frame")]

def tab_icon(kind, on):
    c = WHITE if on else PINK
    if kind == "tag":
        return svg(64, 64, heart(c, DEEP).replace('stroke="#FFFFFF"', f'stroke="{c}"').join(['<g transform="scale(0.4)">', '</g>\n']))
    return svg(64, 64, f'<rect x="6" y="6" width="52" height="52" rx="10" fill="none" stroke="{c}" stroke-width="7"/>\n'
                       f'<rect x="18" y="18" width="28" height="28" rx="4" fill="{c}" opacity="0.5"/>\n')

def write_stickers():
    rows = []
    for (i, (cid, kind, pic)) in enumerate(CATEGORIES):
        thumb("TagsCommon", pic, tab_icon(kind, True))
        thumb("TagsCommonBG", pic, tab_icon(kind, False))
    for (id_, tpl, c, d, video) in TAGS:
        art = svg(160, 160, tpl(c, d))
        item(str(id_), art)
        thumb("Tags_Sticker", str(id_), svg(96, 96, f'<g transform="scale(0.6)">\n{tpl(c, d)}</g>\n'))
        rows.append((id_, 1, f"sticker{id_ - 1000}", video, True))
    for (id_, c, d, orn, video) in FRAMES:
        item(str(id_), svg(240, 240, frame(c, d, orn)))
        thumb("Tags_Frame", str(id_), svg(96, 96, f'<g transform="scale(0.4)">\n{frame(c, d, orn)}</g>\n'))
        rows.append((id_, 2, f"frame{id_ - 2000}", video, False))
    lines = [json.dumps({"ID": i, "stringID": n, "typeID": cat, "categoryId": cat, "name": n, "isShow": True, "isNew": v,
                         "isUnlock": v, "productPrice": 0, "isOperating": op}, separators=(", ", ": ")) for (i, cat, n, v, op) in rows]
    put("MakeUp/Tables/Configs/decoration_mup.txt", "[\n" + ",\n".join(lines) + "\n]")
    paths = [json.dumps({"ID": cid, "stringID": kind, "typeID": cid, "path": f"MakeUp/Tags/{kind}", "DeleteID": 0, "picName": pic},
                        separators=(", ", ": ")) for (cid, kind, pic) in CATEGORIES]
    put("MakeUp/Tables/Configs/mupfilepath.txt", "[\n" + ",\n".join(paths) + "\n]")

# ---------- studio backdrops (720 x 1280) ----------
# "dressup" and "headspa" are the rooms themselves, drawn by the plot and head spa art tools: the studio
# shows the same rooms.
BACKDROPS = {"makeup": ("#FFE6EF", "#F7C3D6", PINK),
             "naildesktop": ("#F1E6FF", "#D7C2F5", "#9B7BE0"), "singlefinger": ("#E6F6FF", "#BEE2F5", "#4DA6D9")}

def backdrop(top, bottom, accent):
    body = (f'<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>\n<rect width="720" height="1280" fill="url(#g)"/>\n')
    for i in range(9):
        x, y = 60 + (i * 173) % 640, 80 + (i * 331) % 1120
        body += f'<circle cx="{x}" cy="{y}" r="{10 + i % 4 * 6}" fill="{WHITE}" opacity="0.35"/>\n'
    body += f'<rect x="0" y="1010" width="720" height="270" fill="{accent}" opacity="0.18"/>\n'
    for x in range(0, 720, 60):
        body += f'<circle cx="{x + 30}" cy="1010" r="30" fill="{accent}" opacity="0.18"/>\n'
    return svg(720, 1280, body)

def write_backdrops():
    for name, (t, b, a) in BACKDROPS.items():
        if name != "makeup":
            item(name, backdrop(t, b, a))
    item("makeup", backdrop(*BACKDROPS["makeup"]))

# ---------- card ----------
CARD_BGS = {1081: ("#FFE4EE", "#FFC2D8"), 1082: ("#EDE4FF", "#CDB8FF"), 1083: ("#E2F5FF", "#B5DFF7"),
            1084: ("#E4FFEF", "#B8EBCB"), 1085: ("#FFF3DC", "#FFD79A"), 1086: ("#FFE9E0", "#FFB9A0"),
            1087: ("#E8ECFF", "#A9B6F2"), 1088: ("#F5E6FF", "#E0A8F0")}
HEADS = {1101: ("#F5C9A8", "#6B3A2A"), 1102: ("#EDB894", "#2E2A3A"), 1103: ("#F8D9C0", "#D9A35C"),
         1104: ("#C98F6B", "#1E1A22"), 1105: ("#F8D9C0", "#C0404A"), 1106: ("#EDB894", "#7A5AC8"),
         1107: ("#F5C9A8", "#E8E0D0"), 1108: ("#A8714E", "#3A2418")}
HEAD_FRAMES = {1201: (PINK, WHITE), 1202: (GOLD2, GOLD), 1203: ("#9B7BE0", "#E6DCFF"), 1204: ("#4DA6D9", "#DDF2FF"),
               1205: ("#3FAE80", "#D9F5E8"), 1206: ("#F08A3C", "#FFE6CC"), 1207: ("#E0487F", GOLD), 1208: ("#5A5A78", "#D8D8E8")}
# The longest nickname, in characters.
NAME_LIMIT = 12
# Items behind a rewarded video: the rest are free.
LOCKED_CARD_ITEMS = {1103, 1106, 1108, 1202, 1205, 1207, 1083, 1085, 1087}
# Non-player cards: name text, head, frame, sex, star sign, background, photos, makeup, outfits, likes.
PRESETS = [
    (1, 27020, 1101, 1201, 2, 3, 1082, [1, 2], 48, 22, 5120), (2, 27021, 1102, 1202, 2, 7, 1083, [3], 61, 30, 8832),
    (3, 27022, 1103, 0, 2, 11, 1081, [4, 5, 6], 35, 17, 2406), (4, 29100, 1104, 1203, 2, 1, 1084, [7, 8], 72, 41, 12040),
    (5, 29101, 1105, 1204, 2, 5, 1085, [9], 19, 12, 640), (6, 29102, 1106, 1205, 1, 9, 1086, [10, 11, 12], 54, 28, 3980),
    (7, 29103, 1107, 1206, 2, 12, 1087, [13, 14], 88, 46, 20110), (8, 29104, 1108, 1207, 1, 2, 1088, [15], 27, 15, 1205),
    (9, 29105, 1101, 1208, 2, 4, 1083, [16, 17, 18, 19, 20], 66, 39, 7420), (10, 29106, 1102, 0, 2, 6, 1082, [], 8, 5, 120),
    (11, 29107, 1104, 1201, 2, 8, 1086, [21, 22], 43, 21, 2950), (12, 29108, 1105, 1202, 1, 10, 1084, [23, 24], 57, 33, 4610)]
# Their photos: backdrop, hair colour and the plot outfit the figure wears (hair, garments, shoes, accessory).
PHOTO_BACKDROPS = ["dressup", "makeup", "headspa", "naildesktop", "singlefinger"]
OUTFITS = [[2001, 6001, 7001], [2002, 4001, 5001, 7002], [2003, 6002, 7003, 9001], [2004, 4002, 5002, 7004],
           [2005, 6003, 7005, 10001], [2006, 4003, 5003, 7006, 9002], [2007, 6004, 8001, 7007], [2008, 4004, 5004, 7008],
           [2009, 6005, 7009, 9003], [2010, 4005, 5005, 7010, 10002], [2011, 6006, 7001], [2012, 4006, 5006, 7002, 9004]]
CONSTELLATION_COLOURS = ["#FF8F8F", "#FFB36B", "#FFD36B", "#A8E6B8", "#6BD3B8", "#8FD3FF", "#6B9BFF", "#B99CFF",
                         "#E08FFF", "#FF8FD8", "#FF6FA3", "#C9A07A"]

def card_bg(top, bottom):
    body = (f'<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>\n<rect width="720" height="1280" fill="url(#g)"/>\n')
    for i in range(14):
        x, y = 40 + (i * 211) % 660, 40 + (i * 389) % 1200
        body += (f'<path d="M{x} {y + 10} C{x - 16} {y} {x - 12} {y - 12} {x} {y - 5} C{x + 12} {y - 12} {x + 16} {y} {x} {y + 10} Z" '
                 f'fill="{WHITE}" opacity="0.45"/>\n')
    return svg(720, 1280, body)

def head(skin, hair):
    return svg(200, 200, f'<circle cx="100" cy="100" r="98" fill="{PALE}"/>\n<path d="M30 190 Q40 60 100 44 Q160 60 170 190 Z" fill="{hair}"/>\n'
               f'<ellipse cx="100" cy="108" rx="52" ry="60" fill="{skin}"/>\n<path d="M48 96 Q60 40 100 38 Q140 40 152 96 Q120 70 100 64 Q80 70 48 96 Z" fill="{hair}"/>\n'
               f'<circle cx="80" cy="110" r="6" fill="#3A2A30"/><circle cx="120" cy="110" r="6" fill="#3A2A30"/>\n'
               f'<path d="M88 138 Q100 148 112 138" fill="none" stroke="{DEEP}" stroke-width="5" stroke-linecap="round"/>\n'
               f'<circle cx="68" cy="130" r="9" fill="{PINK}" opacity="0.35"/><circle cx="132" cy="130" r="9" fill="{PINK}" opacity="0.35"/>\n')

def head_frame(c, d):
    body = f'<circle cx="110" cy="110" r="100" fill="none" stroke="{c}" stroke-width="14"/>\n<circle cx="110" cy="110" r="92" fill="none" stroke="{d}" stroke-width="3"/>\n'
    for a in range(0, 360, 45):
        x, y = 110 + 100 * math.cos(math.radians(a)), 110 + 100 * math.sin(math.radians(a))
        body += f'<circle cx="{x:.1f}" cy="{y:.1f}" r="7" fill="{d}"/>\n'
    return svg(220, 220, body)

def round_button(glyph, fill=PINK):
    return svg(120, 120, f'<circle cx="60" cy="65" r="55" fill="{DEEP}" opacity="0.35"/>\n<circle cx="60" cy="60" r="55" fill="{WHITE}" stroke="#F2C9D8" stroke-width="3"/>\n'
               f'<g fill="{fill}" stroke="{fill}">{glyph}</g>\n')

GLYPHS = {
    "btn_save": '<path d="M60 30 L60 74" stroke-width="9" stroke-linecap="round" fill="none"/><path d="M40 56 L60 78 L80 56" fill="none" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/><rect x="34" y="84" width="52" height="8" rx="4" stroke="none"/>',
    "btn_share": '<circle cx="80" cy="38" r="10" stroke="none"/><circle cx="40" cy="60" r="10" stroke="none"/><circle cx="80" cy="82" r="10" stroke="none"/><path d="M40 60 L80 38 M40 60 L80 82" stroke-width="6" fill="none"/>',
    "btn_card": '<rect x="30" y="36" width="60" height="48" rx="8" fill="none" stroke-width="7"/><circle cx="50" cy="56" r="7" stroke="none"/><path d="M40 78 Q50 64 60 78" stroke="none"/><rect x="64" y="50" width="18" height="5" rx="2" stroke="none"/><rect x="64" y="62" width="18" height="5" rx="2" stroke="none"/>',
    "btn_close": '<path d="M42 42 L78 78 M78 42 L42 78" stroke-width="10" stroke-linecap="round" fill="none"/>',
    "btn_home": '<path d="M32 60 L60 34 L88 60" fill="none" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/><path d="M42 58 L42 86 L78 86 L78 58 Z" stroke="none"/>',
    "btn_next": '<path d="M44 36 L72 60 L44 84" fill="none" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>',
    "btn_delete": '<rect x="40" y="46" width="40" height="42" rx="6" stroke="none"/><rect x="34" y="36" width="52" height="8" rx="4" stroke="none"/><rect x="52" y="28" width="16" height="8" rx="3" stroke="none"/>',
    "btn_bg": '<path d="M60 28 C34 28 26 48 26 60 C26 78 40 92 56 92 C64 92 64 84 60 80 C56 74 60 70 66 70 L78 70 C88 70 94 62 94 54 C94 38 80 28 60 28 Z" fill="none" stroke-width="7" stroke-linejoin="round"/><circle cx="46" cy="52" r="6" stroke="none"/><circle cx="62" cy="42" r="6" stroke="none"/><circle cx="78" cy="52" r="6" stroke="none"/>',
    "btn_album": '<rect x="30" y="34" width="60" height="52" rx="8" fill="none" stroke-width="7"/><path d="M36 80 L52 60 L64 72 L72 64 L86 80 Z" stroke="none"/><circle cx="74" cy="48" r="6" stroke="none"/>',
}

def write_card():
    for id_, (t, b) in CARD_BGS.items():
        item(str(id_), card_bg(t, b))
    for id_, (s, h) in HEADS.items():
        thumb("headIcon", str(id_), head(s, h))
    for id_, (c, d) in HEAD_FRAMES.items():
        thumb("headIcon", str(id_), head_frame(c, d))
    for name, glyph in GLYPHS.items():
        thumb("CardUI", name, round_button(glyph))
    thumb("CardUI", "like_on", svg(64, 64, heart(PINK, DEEP).join(['<g transform="scale(0.4)">', '</g>\n'])))
    thumb("CardUI", "like_off", svg(64, 64, heart("#F2C9D8", "#C9A0B0").join(['<g transform="scale(0.4)">', '</g>\n'])))
    thumb("CardUI", "man", svg(48, 48, '<circle cx="20" cy="28" r="13" fill="none" stroke="#4DA6D9" stroke-width="5"/><path d="M30 18 L42 6 M32 6 L42 6 L42 16" fill="none" stroke="#4DA6D9" stroke-width="5" stroke-linecap="round"/>\n'))
    thumb("CardUI", "woman", svg(48, 48, f'<circle cx="24" cy="18" r="13" fill="none" stroke="{PINK}" stroke-width="5"/><path d="M24 31 L24 45 M16 39 L32 39" fill="none" stroke="{PINK}" stroke-width="5" stroke-linecap="round"/>\n'))
    for n in range(1, 13):
        c = CONSTELLATION_COLOURS[n - 1]
        dots = "".join(f'<circle cx="{12 + (n * 7 + k * 13) % 40}" cy="{12 + (n * 11 + k * 17) % 40}" r="3.5" fill="{WHITE}"/>' for k in range(4))
        thumb("CardUI", f"constellation{n}", svg(64, 64, f'<circle cx="32" cy="32" r="30" fill="{c}"/>{dots}\n'))
    thumb("CardUI", "panel", svg(640, 400, f'<rect x="6" y="14" width="628" height="380" rx="40" fill="{DEEP}" opacity="0.25"/>\n<rect x="6" y="6" width="628" height="380" rx="40" fill="{WHITE}" stroke="{PINK}" stroke-width="6"/>\n'))
    thumb("CardUI", "pill", svg(200, 64, f'<rect x="2" y="2" width="196" height="60" rx="30" fill="{PALE}" stroke="#F2C9D8" stroke-width="3"/>\n'))
    thumb("CardUI", "title", svg(420, 96, f'<rect x="4" y="10" width="412" height="82" rx="41" fill="{DEEP}" opacity="0.3"/>\n<rect x="4" y="4" width="412" height="82" rx="41" fill="{PINK}"/>\n<rect x="30" y="12" width="360" height="22" rx="11" fill="{WHITE}" opacity="0.25"/>\n'))
    thumb("CardUI", "photo_cell", svg(200, 260, f'<rect x="4" y="10" width="192" height="246" rx="22" fill="{DEEP}" opacity="0.25"/>\n<rect x="4" y="4" width="192" height="246" rx="22" fill="{WHITE}" stroke="#F2C9D8" stroke-width="4"/>\n'))
    thumb("CardUI", "no_photo", svg(96, 96, f'<rect x="10" y="22" width="76" height="56" rx="10" fill="none" stroke="#F2C9D8" stroke-width="6"/>\n<circle cx="48" cy="50" r="14" fill="none" stroke="#F2C9D8" stroke-width="6"/>\n'))
    thumb("CardUI", "pill_button", svg(300, 96, f'<rect x="4" y="10" width="292" height="82" rx="41" fill="{DEEP}" opacity="0.35"/>\n<rect x="4" y="4" width="292" height="82" rx="41" fill="{PINK}"/>\n<rect x="24" y="12" width="252" height="22" rx="11" fill="{WHITE}" opacity="0.25"/>\n'))
    thumb("CardUI", "pill_button_light", svg(300, 96, f'<rect x="4" y="10" width="292" height="82" rx="41" fill="{DEEP}" opacity="0.2"/>\n<rect x="4" y="4" width="292" height="82" rx="41" fill="{WHITE}" stroke="{PINK}" stroke-width="5"/>\n'))
    thumb("CardUI", "badge", svg(44, 44, '<circle cx="22" cy="22" r="20" fill="#F0406E" stroke="#FFFFFF" stroke-width="3"/>\n'))
    thumb("CardUI", "finger", svg(80, 96, f'<path d="M30 90 L22 50 Q20 40 30 40 Q36 40 38 50 L40 20 Q42 8 52 10 Q60 12 58 24 L56 50 Q70 48 72 60 L70 90 Z" fill="{WHITE}" stroke="{DEEP}" stroke-width="4" stroke-linejoin="round"/>\n'))
    thumb("CardUI", "menu_bg", svg(720, 300, f'<rect x="0" y="0" width="720" height="300" rx="0" fill="{WHITE}" opacity="0.92"/>\n<rect x="0" y="0" width="720" height="6" fill="{PINK}" opacity="0.6"/>\n'))
    frame_default = frame(WHITE, "#F2C9D8", "hearts").replace(f'fill="{WHITE}"/>\n', f'fill="{PINK}"/>\n')
    thumb("CardUI", "frame_default", svg(240, 240, frame_default))

    cards = [json.dumps({"ID": i, "stringID": "", "typeID": cat, "categoryId": cat, "isNew": False, "isUnlock": i in LOCKED_CARD_ITEMS},
                        separators=(", ", ": "))
             for (cat, ids) in [(1, HEADS), (2, HEAD_FRAMES), (3, CARD_BGS)] for i in ids]
    put("MakeUp/Tables/Configs/deploy_card.txt", "[\n" + ",\n".join(cards) + "\n]")
    presets = [json.dumps({"ID": i, "stringID": "", "typeID": 0, "cardNameId": name, "avatarId": avatar, "frameId": fr, "genderId": sex,
                           "constellationId": con, "cardBGId": bg, "showPhotoId": photos, "mupNum": m, "dupNum": d, "photoNum": len(photos),
                           "likesNum": likes}, separators=(", ", ": "))
               for (i, name, avatar, fr, sex, con, bg, photos, m, d, likes) in PRESETS]
    put("MakeUp/Tables/Configs/deploy_preset.txt", "[\n" + ",\n".join(presets) + "\n]")
    photos = [json.dumps({"ID": i, "stringID": "", "typeID": 0, "photoBGId": PHOTO_BACKDROPS[i % len(PHOTO_BACKDROPS)],
                          "itemColor": 3001 + i % 10, "group": OUTFITS[i % len(OUTFITS)]}, separators=(", ", ": "))
              for i in range(1, 25)]
    put("MakeUp/Tables/Configs/presetphoto.txt", "[\n" + ",\n".join(photos) + "\n]")

# ---------- the card editor, background chooser, friends' cards and visited list ----------
def ui(name):
    return f"AssetBundles/thumb/cardui.bytes/{name}"

def node(name, comps=(), kids=(), **kw):
    n = {"name": name}
    for key in ("active", "anchorMin", "anchorMax", "pivot", "pos", "size", "stretch"):
        if key in kw:
            n[key] = kw[key]
    if comps:
        n["components"] = list(comps)
    if kids:
        n["children"] = list(kids)
    return n

def at(x, y, w, h, ax=0.5, ay=0.5):
    return {"anchorMin": [ax, ay], "anchorMax": [ax, ay], "pos": [x, y], "size": [w, h]}

def image(sprite=None, **kw):
    c = {"type": "Image"}
    if sprite:
        c["sprite"] = sprite
    c.update(kw)
    return c

def button(**kw):
    return dict({"type": "Button"}, **kw)

def label(size, color="#7A2E52FF", bold=True, align="MiddleCenter", outline=None):
    t = {"type": "Text", "text": "", "fontSize": size, "bold": bold, "wrap": False, "bestFit": True, "minFontSize": 14,
         "maxFontSize": size, "alignment": align, "color": color, "raycastTarget": False}
    if outline:
        t.update({"outlineColor": outline, "outlineWidth": 2})
    return t

def scroll(name, stretch, content_comps, horizontal=False):
    return node(name, [{"type": "ScrollView", "viewport": "Viewport", "content": "Viewport/Content", "horizontal": horizontal,
                        "vertical": not horizontal, "movementType": "Elastic"}],
                [node("Viewport", [image(color="#FFFFFF00"), {"type": "RectMask"}],
                      [node("Content", content_comps, anchorMin=[0, 1] if not horizontal else [0, 0], anchorMax=[1, 1] if not horizontal else [0, 1],
                            pivot=[0.5, 1] if not horizontal else [0, 0.5], size=[0, 0])], stretch=[0, 0, 0, 0])], stretch=stretch)

def grid(cell, columns, spacing=18):
    return [{"type": "GridLayoutGroup", "cellSize": cell, "spacing": [spacing, spacing], "padding": [10, 10, 10, 20], "constraint": "FixedColumnCount",
             "constraintCount": columns, "childAlignment": "UpperCenter"}, {"type": "ContentSizeFitter", "verticalFit": "PreferredSize"}]

def title_bar(y=-129):
    return node("Title", [image(ui("title"))], [node("Text", [label(40, "#FFFFFFFF", outline="#B02458FF")], stretch=[20, 14, 20, 20])], **at(0, y, 420, 96, 0.5, 1))

def check_box(size, x=0, y=0, ax=1, ay=1, kids=()):
    return node("checkBox", [image(ui("check_box"), raycastTarget=False)],
                [node("checkIcon", [image(ui("check_icon"), raycastTarget=False)], kids, stretch=[0, 0, 0, 0])], **at(x, y, size, size, ax, ay))

def layout(name, root):
    put(f"MakeUp/Prefabs/{name}.json", json.dumps(root, indent=1) + "\n")

def card_set_layout():
    tabs = [node(f"tab{k}", [image(ui("pill_button_light")), button(transition="ColorTint", pressedColor="#F3E1E9FF")],
                 [node("Text", [label(34)], stretch=[16, 10, 16, 16])]) for k in range(6)]
    layouts = [
        node("btnLayout", [{"type": "GridLayoutGroup", "cellSize": [280, 96], "spacing": [24, 30], "padding": [0, 0, 30, 0], "constraint": "FixedColumnCount",
                            "constraintCount": 2, "childAlignment": "UpperCenter"}], tabs, stretch=[0, 0, 0, 0]),
        node("headLayout", kids=[scroll("Scroll", [0, 0, 0, 0], grid([130, 130], 4))], stretch=[0, 0, 0, 0]),
        node("nameInput", [image(ui("input_field"), imageType="Sliced", border=[38, 38, 38, 38]),
                           {"type": "InputField", "characterLimit": NAME_LIMIT, "textComponent": "Text", "placeholder": "Placeholder"},
                           button(transition="ColorTint", pressedColor="#F3E1E9FF")],
             [node("Placeholder", [label(34, "#C79AAEFF", bold=False)], stretch=[30, 6, 30, 6]),
              node("Text", [label(34, "#7A2E52FF")], stretch=[30, 6, 30, 6]),
              node("Hint", [label(24, "#C79AAEFF", bold=False)], **at(0, -70, 520, 40, 0.5, 0))], **at(0, -110, 540, 110, 0.5, 1)),
        node("headBgLayout", kids=[scroll("Scroll", [0, 0, 0, 0], grid([130, 130], 4))], stretch=[0, 0, 0, 0]),
        node("sexLayout", [{"type": "HorizontalLayoutGroup", "spacing": 60, "childAlignment": "MiddleCenter", "controlChildWidth": False,
                            "controlChildHeight": False, "forceExpandWidth": False, "forceExpandHeight": False}], stretch=[0, 0, 0, 120]),
        node("constellationLayout", kids=[scroll("Scroll", [0, 0, 0, 0], grid([120, 120], 4, 24))], stretch=[0, 0, 0, 0]),
    ]
    meau = node("meau", [image(ui("window"), imageType="Sliced", border=[60, 60, 60, 60])], [
        node("Mask", kids=[node("HeadImg", [image("AssetBundles/thumb/selecthead.bytes/DefaultHead", preserveAspect=True)], stretch=[0, 0, 0, 0])], **at(0, -150, 180, 180, 0.5, 1)),
        node("headBg", [image(preserveAspect=True, raycastTarget=False)], **at(0, -150, 200, 200, 0.5, 1)),
        node("layoutGroup", kids=layouts, stretch=[40, 170, 40, 270]),
        node("okBtn", [image(ui("pill_button")), button(transition="ColorTint", pressedColor="#F3E1E9FF")],
             [node("Text", [label(38, "#FFFFFFFF", outline="#B02458FF")], stretch=[16, 10, 16, 16])], **at(0, 100, 300, 96, 0.5, 0)),
        node("closeBtn", [image(ui("btn_close")), button()], **at(-30, -30, 96, 96, 1, 1)),
    ], stretch=[0, 0, 0, 0])
    root = node("CardSetPanel", [{"type": "CanvasGroup"}], [
        node("Shade", [image(color="#3A102499")], stretch=[0, 0, 0, 0]),
        node("topGroup", kids=[meau], **at(0, 0, 660, 1040)),
    ], stretch=[0, 0, 0, 0])
    layout("Panels/Card/CardSetPanel", root)
    layout("Items/CardItem/headItem", node("headItem", [image(ui("cell"))], [
        node("Mask", kids=[node("HeadImg", [image(preserveAspect=True), button(transition="None")], stretch=[0, 0, 0, 0])], stretch=[14, 14, 14, 14]),
        node("bgIcon", [image(preserveAspect=True), button(transition="None")], stretch=[8, 8, 8, 8]),
        node("Ads", [image(ui("video"), raycastTarget=False)], **at(-6, 6, 48, 48, 1, 0)),
        check_box(36, -22, -22)], size=[130, 130]))
    layout("Items/CardItem/sexItem", node("sexItem", [image(ui("cell"))], [
        node("Img", [image(preserveAspect=True), button(transition="None")], stretch=[36, 36, 36, 36]),
        check_box(40, -24, -24)], size=[170, 170]))
    layout("Items/CardItem/constellationItem", node("constellationItem", [image(ui("cell"))], [
        node("Img", [image(preserveAspect=True), button(transition="None")], stretch=[14, 14, 14, 14]),
        check_box(30, -18, -18)], size=[120, 120]))

def set_bg_layout():
    root = node("SetBgPannel", [{"type": "CanvasGroup"}], [
        node("BG", [image("AssetBundles/item/1081.bytes/1081", fit="Cover")], [title_bar()], stretch=[0, 0, 0, 0]),
        node("Close", [image(ui("btn_close")), button()], **at(70, -129, 96, 96, 0, 1)),
        node("Tray", [image(ui("menu_bg"), raycastTarget=True)], anchorMin=[0, 0], anchorMax=[1, 0], pivot=[0.5, 0], pos=[0, 0], size=[0, 420]),
        scroll("Scroll", [0, 24, 0, 0], [{"type": "HorizontalLayoutGroup", "spacing": 22, "padding": [24, 24, 10, 10], "childAlignment": "MiddleLeft",
                                           "controlChildWidth": False, "controlChildHeight": False, "forceExpandWidth": False, "forceExpandHeight": False},
                                          {"type": "ContentSizeFitter", "horizontalFit": "PreferredSize"}], horizontal=True),
    ], stretch=[0, 0, 0, 0])
    root["children"][3].update({"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "pos": [0, 20], "size": [0, 380]})
    del root["children"][3]["stretch"]
    layout("Panels/Card/SetBgPannel", root)
    save = node("saveBtn", [image(ui("pill_button")), button(transition="ColorTint", pressedColor="#F3E1E9FF")],
                [node("Text", [label(28, "#FFFFFFFF", outline="#B02458FF")], stretch=[10, 6, 10, 10])], **at(0, 16, 150, 60, 0.5, 0))
    layout("Items/CardItem/bgItem", node("bgItem", [image(ui("bg_cell"))], [
        node("Img", [image(fit="Cover"), button(transition="None")],
             [node("checkBox", [image(ui("bg_selected"), raycastTarget=False)], [node("checkIcon", kids=[save], stretch=[0, 0, 0, 0])], stretch=[-6, -6, -6, -6])],
             stretch=[10, 10, 10, 10]),
        node("video", [image(ui("video_big")), button(transition="ColorTint", pressedColor="#F3E1E9FF")], **at(0, 0, 96, 96))], size=[190, 330]))

def other_card_layout():
    card = json.load(open(os.path.join(ROOT, "MakeUp/Prefabs/Panels/Card/CardPannel.json"), encoding="utf-8"))
    parts = {c["name"]: c for c in card["children"]}
    # A friend's likes run to five figures: the count gets a line of its own under the icons.
    for child in parts["topGroup"]["children"]:
        if child["name"] == "likeIcon":
            child["pos"] = [60, -235]
            child["children"][0]["pos"] = [-40, 0]
    bottom = [node(name, [image(ui("pill_button_light")), button(transition="ColorTint", pressedColor="#F3E1E9FF", disabledColor="#FFFFFF80")],
                   [node("Label", [label(32)], stretch=[14, 10, 14, 16]), node("check", [image(ui("check_icon"), raycastTarget=False)], active=False, **at(-10, -10, 36, 36, 1, 1))],
                   **at(x, 0, 200, 90)) for (name, x) in [("prevBtn", -215), ("visitedBtn", 0), ("nextBtn", 215)]]
    root = node("OtherCardPannel", [{"type": "CanvasGroup"}], [
        parts["BG"], parts["topGroup"], parts["photoGroup"],
        node("BottomGroup", kids=bottom, **at(0, 90, 660, 100, 0.5, 0)),
        parts["Close"],
        node("PhotoSpinePanel", [image(ui("shade"), raycastTarget=True)], [
            scroll("Scroll", [30, 40, 30, 230], grid([200, 260], 3, 20)),
            node("Close", [image(ui("btn_close")), button()], **at(70, -129, 96, 96, 0, 1))], stretch=[0, 0, 0, 0]),
        node("showPhoto", [image(ui("shade"), raycastTarget=True)], [
            node("content", [image(ui("photo_cell"))], [
                node("Mask", [image(color="#FFF4F8FF", raycastTarget=False), {"type": "RectMask"}], [
                    node("Bg", [image(fit="Cover", raycastTarget=False)], stretch=[0, 0, 0, 0]),
                    node("spine", [{"type": "Skeleton", "path": "PlotDressUp/Spine/Body/body", "scale": 0.5, "animation": "huxi5", "loop": True, "raycastTarget": False}],
                         anchorMin=[0.5, 0], anchorMax=[0.5, 0], pivot=[0.5, 0], pos=[0, 20], size=[300, 760])], stretch=[16, 16, 16, 16])], **at(0, 40, 560, 880)),
            node("closeBtn", [image(ui("btn_close")), button()], **at(250, 450, 96, 96))], stretch=[0, 0, 0, 0]),
    ], stretch=[0, 0, 0, 0])
    layout("Panels/Card/OtherCardPannel", root)
    # The content keeps the names the viewer looks up: "content/Bg" and "content/spine" lie inside its mask.
    layout("Items/CardItem/photoSpineItem", node("photoSpineItem", [image(ui("photo_cell"))], [
        node("Mask", [image(color="#FFF4F8FF", raycastTarget=False), {"type": "RectMask"}], [
            node("Bg", [image(fit="Cover"), button(transition="None")], stretch=[0, 0, 0, 0]),
            node("spine", [{"type": "Skeleton", "path": "PlotDressUp/Spine/Body/body", "scale": 0.17, "animation": "huxi5", "loop": True, "raycastTarget": False}],
                 anchorMin=[0.5, 0], anchorMax=[0.5, 0], pivot=[0.5, 0], pos=[0, 4], size=[100, 230]),
            node("noicon", [image(color="#FFF4F8FF", raycastTarget=False)], [
                node("Icon", [image(ui("no_photo"), raycastTarget=False)], **at(0, 24, 96, 96)),
                node("Text", [label(22, "#C9A0B0FF")], anchorMin=[0, 0.5], anchorMax=[1, 0.5], pos=[0, -56], size=[-16, 40])], stretch=[0, 0, 0, 0])],
             stretch=[12, 12, 12, 12])], size=[200, 260]))

def visited_layout():
    root = node("VisitedCardsPanel", [{"type": "CanvasGroup"}], [
        node("Shade", [image(ui("shade"), raycastTarget=True)], stretch=[0, 0, 0, 0]),
        node("BG", [image(ui("window"), imageType="Sliced", border=[60, 60, 60, 60])], [title_bar(-10)], **at(0, -20, 660, 1000)),
        node("Close", [image(ui("btn_close")), button()], **at(280, 450, 96, 96)),
        scroll("Scroll", [0, 0, 0, 0], [{"type": "VerticalLayoutGroup", "spacing": 16, "padding": [10, 10, 10, 20], "childAlignment": "UpperCenter",
                                          "controlChildWidth": False, "controlChildHeight": False, "forceExpandWidth": False, "forceExpandHeight": False},
                                         {"type": "ContentSizeFitter", "verticalFit": "PreferredSize"}]),
    ], stretch=[0, 0, 0, 0])
    root["children"][3].update(at(0, -60, 600, 840))
    del root["children"][3]["stretch"]
    layout("Panels/Card/VisitedCardsPanel", root)
    layout("Items/CardItem/OtherItem", node("OtherItem", [image(ui("row")), button(transition="ColorTint", pressedColor="#F3E1E9FF")], [
        node("Mask", kids=[node("HeadImg", [image(preserveAspect=True, raycastTarget=False)], stretch=[0, 0, 0, 0])], **at(90, 0, 110, 110, 0, 0.5)),
        node("headBg", [image(preserveAspect=True, raycastTarget=False)], **at(90, 0, 124, 124, 0, 0.5)),
        node("nameTxt", [label(36, align="MiddleLeft")], **at(330, 0, 240, 60, 0, 0.5)),
        node("likeIcon", [image(ui("like_on"), raycastTarget=False)], [node("numTxt", [label(26, "#E0487FFF", align="MiddleRight")], **at(-84, 0, 150, 44, 0, 0.5))],
             **at(-40, 0, 48, 48, 1, 0.5))], size=[580, 140]))

def write_card_screens():
    thumb("CardUI", "window", svg(240, 240, f'<rect x="6" y="14" width="228" height="220" rx="60" fill="{DEEP}" opacity="0.25"/>\n<rect x="6" y="6" width="228" height="220" rx="60" fill="{WHITE}" stroke="{PINK}" stroke-width="6"/>\n'))
    thumb("CardUI", "cell", svg(130, 130, f'<rect x="4" y="8" width="122" height="118" rx="24" fill="{DEEP}" opacity="0.2"/>\n<rect x="4" y="4" width="122" height="118" rx="24" fill="{PALE}" stroke="#F2C9D8" stroke-width="4"/>\n'))
    thumb("CardUI", "bg_cell", svg(190, 330, f'<rect x="4" y="10" width="182" height="316" rx="22" fill="{DEEP}" opacity="0.25"/>\n<rect x="4" y="4" width="182" height="316" rx="22" fill="{WHITE}" stroke="#F2C9D8" stroke-width="4"/>\n'))
    thumb("CardUI", "bg_selected", svg(190, 330, f'<rect x="5" y="5" width="180" height="320" rx="22" fill="none" stroke="{DEEP}" stroke-width="8"/>\n'))
    thumb("CardUI", "row", svg(580, 140, f'<rect x="4" y="10" width="572" height="126" rx="36" fill="{DEEP}" opacity="0.2"/>\n<rect x="4" y="4" width="572" height="126" rx="36" fill="{PALE}" stroke="#F2C9D8" stroke-width="4"/>\n'))
    thumb("CardUI", "check_box", svg(48, 48, f'<circle cx="24" cy="24" r="21" fill="{WHITE}" stroke="#F2C9D8" stroke-width="4"/>\n'))
    thumb("CardUI", "check_icon", svg(48, 48, f'<circle cx="24" cy="24" r="21" fill="{PINK}" stroke="{WHITE}" stroke-width="4"/>\n<path d="M14 25 L21 32 L34 17" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>\n'))
    video = f'<rect x="6" y="14" width="36" height="26" rx="6" fill="{DEEP}"/>\n<path d="M42 22 L56 14 L56 40 L42 32 Z" fill="{DEEP}"/>\n<path d="M18 20 L30 27 L18 34 Z" fill="{WHITE}"/>\n'
    thumb("CardUI", "video", svg(64, 54, f'<rect x="0" y="0" width="64" height="54" rx="14" fill="{WHITE}" opacity="0.9"/>\n' + video))
    thumb("CardUI", "video_big", svg(96, 96, f'<circle cx="48" cy="50" r="44" fill="{DEEP}" opacity="0.3"/>\n<circle cx="48" cy="46" r="44" fill="{WHITE}"/>\n<g transform="translate(16 19)">{video}</g>\n'))
    thumb("CardUI", "input_field", svg(200, 110, f'<rect x="3" y="3" width="194" height="104" rx="40" fill="{WHITE}" stroke="{PINK}" stroke-width="5"/>\n'))
    thumb("CardUI", "shade", svg(8, 8, '<rect width="8" height="8" fill="#3A1024" opacity="0.6"/>\n'))
    card_set_layout()
    set_bg_layout()
    other_card_layout()
    visited_layout()

def main():
    write_stickers()
    write_backdrops()
    write_card()
    write_card_screens()
    stale = []
    for path, text in sorted(files.items()):
        old = open(path, encoding="utf-8").read() if os.path.exists(path) else None
        if old == text:
            continue
        if "--check" in sys.argv:
            stale.append(os.path.relpath(path, ROOT))
            continue
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    if stale:
        print("Out of date (run tools/AlbumArt/make_album_art.py):\n  " + "\n  ".join(stale))
        return 1
    return 0

if __name__ == "__main__":
    sys.exit(main())
