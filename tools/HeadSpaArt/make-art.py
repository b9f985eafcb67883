#!/usr/bin/env python3
"""Writes the head spa's SVG art (scene, girl, tools, mixing panel) under content/.

Variants (the three recipes' mixtures, bowls and smears, the tool shadows) come from one template and
a palette each. Run from the repository root: python3 tools/HeadSpaArt/make-art.py
`--check` writes nothing and tells which committed files differ from what this script writes.
"""
import os
import sys

CHECK = "--check" in sys.argv[1:]
STALE = []

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content")
THUMB = os.path.join(ROOT, "AssetBundles", "thumb")
ITEM = os.path.join(ROOT, "AssetBundles", "item")


def write(folder, name, w, h, body, view=None):
    vb = view or f"0 0 {w} {h}"
    text = f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="{vb}">\n{body.strip()}\n</svg>\n'
    path = os.path.join(folder, name + ".svg")
    if CHECK:
        try:
            with open(path, encoding="utf-8", newline="") as f:
                same = f.read() == text
        except OSError:
            same = False
        if not same:
            STALE.append(os.path.relpath(path, ROOT))
        return
    os.makedirs(folder, exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def lin(id_, x1, y1, x2, y2, stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<linearGradient id="{id_}" gradientUnits="userSpaceOnUse" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>'


def rad(id_, cx, cy, r, stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
    return f'<radialGradient id="{id_}" gradientUnits="userSpaceOnUse" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>'


COMMON = os.path.join(THUMB, "headspacommon.bytes")
TOOLS = os.path.join(THUMB, "headspaitem.bytes")
SHADOWS = os.path.join(THUMB, "headspaitemshadow.bytes")
DIY = os.path.join(THUMB, "diyhairmask.bytes")

# ---------------------------------------------------------------- backgrounds

def sparkles(seed, n, w, h):
    out, x = [], seed
    for i in range(n):
        x = (x * 1103515245 + 12345) % 2147483648
        px, py = x % w, (x // w) % h
        out.append(f'<circle cx="{px}" cy="{py}" r="{2 + i % 3}" fill="#FFFFFF" opacity="0.5"/>')
    return "".join(out)


room = f"""
<defs>{lin('wall', 0, 0, 0, 1280, [(0, '#E6F4F1'), (0.6, '#D3ECE8'), (1, '#BFE2DC')])}
{lin('floor', 0, 980, 0, 1280, [(0, '#F4E3D3'), (1, '#E3C7AE')])}
{rad('lampglow', 360, 430, 420, [(0, '#FFFFFF', 0.9), (0.7, '#FFFFFF', 0.25), (1, '#FFFFFF', 0)])}</defs>
<rect width="720" height="1280" fill="url(#wall)"/>
<rect width="720" height="1280" fill="url(#lampglow)"/>
<g opacity="0.5" stroke="#FFFFFF" stroke-width="3" fill="none">
<path d="M 40 160 Q 80 120 120 160 T 200 160"/><path d="M 520 240 Q 560 200 600 240 T 680 240"/>
</g>
<rect x="0" y="980" width="720" height="300" fill="url(#floor)"/>
<rect x="0" y="972" width="720" height="14" fill="#FFFFFF" opacity="0.7"/>
<g transform="translate(70 700)"><rect x="0" y="0" width="120" height="260" rx="20" fill="#FFFFFF" opacity="0.8"/>
<rect x="16" y="20" width="88" height="40" rx="10" fill="#F7B8CF"/><rect x="16" y="80" width="88" height="40" rx="10" fill="#B9E3D8"/>
<rect x="16" y="140" width="88" height="40" rx="10" fill="#FBE2A8"/></g>
<g transform="translate(560 660)"><path d="M 40 300 L 60 120 L 100 120 L 120 300 Z" fill="#FFFFFF" opacity="0.85"/>
<circle cx="80" cy="90" r="50" fill="#9ED9C6"/><circle cx="50" cy="60" r="34" fill="#B6E6D6"/><circle cx="110" cy="64" r="30" fill="#86CFB8"/></g>
{sparkles(7, 26, 720, 960)}
"""
write(os.path.join(ITEM, "headspa.bytes"), "headspa", 720, 1280, room)

basin = f"""
<defs>{lin('wall', 0, 0, 0, 1280, [(0, '#E8F0FB'), (0.6, '#D6E4F6'), (1, '#C4D7F0')])}
{lin('sink', 0, 780, 0, 1040, [(0, '#FFFFFF'), (1, '#D9E2EE')])}
{lin('tile', 0, 0, 0, 60, [(0, '#FFFFFF'), (1, '#EEF3FA')])}</defs>
<rect width="720" height="1280" fill="url(#wall)"/>
<g opacity="0.45" stroke="#FFFFFF" stroke-width="4">
{''.join(f'<line x1="{x}" y1="0" x2="{x}" y2="1280"/>' for x in range(0, 721, 120))}
{''.join(f'<line x1="0" y1="{y}" x2="720" y2="{y}"/>' for y in range(0, 1281, 120))}</g>
<path d="M 60 820 Q 360 720 660 820 L 640 1000 Q 360 1080 80 1000 Z" fill="url(#sink)" stroke="#B8C7DB" stroke-width="6"/>
<ellipse cx="360" cy="830" rx="260" ry="60" fill="#C9D8EA"/>
<g transform="translate(560 700)"><rect x="0" y="0" width="26" height="120" rx="13" fill="#C0CCDA"/>
<path d="M 13 0 Q 13 -40 -40 -40 L -70 -40" fill="none" stroke="#C0CCDA" stroke-width="22" stroke-linecap="round"/></g>
<rect x="0" y="1040" width="720" height="240" fill="#F1E4F0"/>
<rect x="0" y="1032" width="720" height="12" fill="#FFFFFF" opacity="0.8"/>
{sparkles(11, 22, 720, 700)}
"""
write(os.path.join(ITEM, "washbasin.bytes"), "Washbasin", 720, 1280, basin)

# ---------------------------------------------------------------- the girl (720x1280 design; hair nodes show y 60..1060)

SKIN = rad('skin', 360, 470, 220, [(0, '#FEEFE6', 1), (0.6, '#FCE4D6', 1), (1, '#F2C8B2', 1)])
body = f"""
<defs>{SKIN}{lin('towel', 0, 700, 0, 1280, [(0, '#FFFFFF'), (1, '#F6D4E2')])}
{lin('neck', 0, 600, 0, 760, [(0, '#E9B49C'), (0.4, '#F6D3C1'), (1, '#FCE4D6')])}</defs>
<path d="M 300 600 L 300 760 L 420 760 L 420 600 Z" fill="url(#neck)"/>
<path d="M 90 1280 L 110 860 Q 140 760 300 740 L 420 740 Q 580 760 610 860 L 630 1280 Z" fill="url(#towel)" stroke="#F2B6CB" stroke-width="4"/>
<path d="M 220 800 Q 360 880 500 800" fill="none" stroke="#F2B6CB" stroke-width="6"/>
<ellipse cx="206" cy="486" rx="26" ry="44" fill="#F6D3C1"/><ellipse cx="514" cy="486" rx="26" ry="44" fill="#F6D3C1"/>
<ellipse cx="360" cy="470" rx="152" ry="186" fill="url(#skin)"/>
<path d="M 270 470 Q 298 490 326 470" fill="none" stroke="#5C3828" stroke-width="6" stroke-linecap="round"/>
<path d="M 394 470 Q 422 490 450 470" fill="none" stroke="#5C3828" stroke-width="6" stroke-linecap="round"/>
<path d="M 272 474 l -8 10 M 286 482 l -4 12 M 448 474 l 8 10 M 434 482 l 4 12" stroke="#5C3828" stroke-width="4" stroke-linecap="round"/>
<path d="M 268 420 Q 298 404 330 416" fill="none" stroke="#8A5A44" stroke-width="7" stroke-linecap="round"/>
<path d="M 390 416 Q 422 404 452 420" fill="none" stroke="#8A5A44" stroke-width="7" stroke-linecap="round"/>
<ellipse cx="270" cy="540" rx="40" ry="22" fill="#F7A1B5" opacity="0.45"/><ellipse cx="450" cy="540" rx="40" ry="22" fill="#F7A1B5" opacity="0.45"/>
<path d="M 352 520 Q 360 532 368 520" fill="none" stroke="#E3A48C" stroke-width="4" stroke-linecap="round"/>
<path d="M 318 580 Q 360 614 402 580 Q 360 596 318 580 Z" fill="#E8798F"/>
"""
write(COMMON, "girl_body", 720, 1280, body)

HAIR_VIEW = "0 60 720 1000"


def hair(name, top, mid, low, shine, frizz=False, sleek=False, glow=False):
    g = lin('h', 0, 200, 0, 1060, [(0, top), (0.45, mid), (1, low)])
    sides = ("M 214 340 Q 110 420 96 620 Q 80 840 52 1050 L 262 1050 Q 238 840 240 660 Q 242 520 256 430 Z"
             " M 506 340 Q 610 420 624 620 Q 640 840 668 1050 L 458 1050 Q 482 840 480 660 Q 478 520 464 430 Z")
    if sleek:
        sides = ("M 222 340 Q 140 430 130 630 Q 118 850 100 1050 L 262 1050 Q 244 840 246 650 Q 246 520 258 430 Z"
                 " M 498 340 Q 580 430 590 630 Q 602 850 620 1050 L 458 1050 Q 476 840 474 650 Q 474 520 462 430 Z")
    cap = "M 200 420 Q 190 250 360 240 Q 530 250 520 420 Q 470 330 360 330 Q 250 330 200 420 Z"
    bangs = "M 214 400 Q 250 300 360 296 Q 470 300 506 400 Q 460 352 420 372 Q 390 340 350 366 Q 300 338 262 380 Q 236 372 214 400 Z"
    strands = "".join(f'<path d="M {x} 400 Q {x - 14} 720 {x - 24} 1030" fill="none" stroke="{shine}" stroke-width="5" opacity="0.45"/>'
                      for x in (150, 200, 530, 575))
    extra = ""
    if frizz:
        extra += "".join(f'<path d="M {x} {y} q 10 -22 22 -6 q 10 -22 24 -4" fill="none" stroke="{low}" stroke-width="5" stroke-linecap="round"/>'
                         for x, y in ((200, 270), (300, 236), (420, 238), (500, 286), (120, 700), (560, 760), (96, 960), (600, 980)))
    if sleek:
        extra += "".join(f'<ellipse cx="{x}" cy="{y}" rx="7" ry="11" fill="#BFE6FF" opacity="0.9"/>' for x, y in ((170, 1060 - 20), (560, 1040), (240, 980), (470, 1000)))
    if glow:
        extra += "".join(f'<path d="M {x} {y} l 6 -16 l 6 16 l 16 6 l -16 6 l -6 16 l -6 -16 l -16 -6 Z" fill="#FFFFFF" opacity="0.9"/>'
                         for x, y in ((230, 300), (480, 330), (150, 640), (580, 700), (120, 900)))
    body = f"""<defs>{g}</defs>
<path d="{sides}" fill="url(#h)"/>
<path d="{cap}" fill="url(#h)"/>
<path d="{bangs}" fill="url(#h)"/>
<path d="M 262 300 Q 360 262 458 300" fill="none" stroke="{shine}" stroke-width="14" stroke-linecap="round" opacity="0.55"/>
{strands}{extra}"""
    write(COMMON, name, 720, 1000, body, HAIR_VIEW)


hair("hair_0", "#8B6A55", "#6E5242", "#4F3A2F", "#A8907E", frizz=True)
hair("hair_2", "#5A3B2B", "#43291D", "#2F1C14", "#8FB8D0", sleek=True)
hair("hair_3", "#B07A58", "#8A5A40", "#5E3B2A", "#E3B68E")
hair("hair_4", "#C08662", "#99623F", "#6B412B", "#FFE0B8", glow=True)

basin_hair = f"""<defs>{lin('h', 0, 60, 0, 420, [(0, '#6E4A36'), (1, '#4B2F22')])}</defs>
<path d="M 206 420 Q 150 300 200 180 Q 260 70 360 70 Q 460 70 520 180 Q 570 300 514 420 Q 470 330 360 326 Q 250 330 206 420 Z" fill="url(#h)"/>
<path d="M 240 380 Q 240 200 360 120 M 480 380 Q 480 200 360 120 M 300 360 Q 320 200 360 100 M 420 360 Q 400 200 360 100" fill="none" stroke="#8F6A52" stroke-width="6" opacity="0.6"/>
<path d="M 214 400 Q 250 300 360 296 Q 470 300 506 400 Q 460 352 420 372 Q 390 340 350 366 Q 300 338 262 380 Q 236 372 214 400 Z" fill="#5C3B2B"/>"""
write(COMMON, "hair_1", 720, 1000, basin_hair, HAIR_VIEW)

water = f"""<defs>{lin('w', 0, 60, 0, 420, [(0, '#CFEFFF'), (1, '#8FD2F5')])}</defs>
<path d="M 196 420 Q 140 300 196 170 Q 260 60 360 60 Q 460 60 524 170 Q 580 300 524 420 Q 470 340 360 336 Q 250 340 196 420 Z" fill="url(#w)" opacity="0.75"/>
{''.join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#FFFFFF" opacity="0.8"/>' for x, y, r in ((250, 200, 10), (330, 140, 7), (430, 180, 12), (470, 280, 8), (300, 280, 9)))}"""
write(COMMON, "water", 720, 1000, water, HAIR_VIEW)

wet_drops = "".join(f'<path d="M {x} {y} q 12 20 0 30 q -12 -10 0 -30 Z" fill="#9EDCFF" opacity="0.9"/>'
                    for x, y in ((160, 500), (190, 720), (130, 880), (560, 520), (540, 760), (600, 900), (250, 360), (480, 360), (220, 980), (500, 1000)))
write(COMMON, "wet_water", 720, 1000, wet_drops, HAIR_VIEW)

bubble = f"""<defs>{rad('b', 40, 34, 46, [(0, '#FFFFFF', 1), (0.7, '#F3F8FF', 1), (1, '#D6E6F7', 1)])}</defs>
<circle cx="46" cy="50" r="40" fill="url(#b)" stroke="#CFE0F2" stroke-width="3"/>
<circle cx="78" cy="30" r="20" fill="url(#b)" stroke="#CFE0F2" stroke-width="2"/>
<circle cx="20" cy="24" r="14" fill="url(#b)" stroke="#CFE0F2" stroke-width="2"/>
<circle cx="34" cy="36" r="8" fill="#FFFFFF"/>"""
write(COMMON, "foam", 100, 90, bubble)

# ---------------------------------------------------------------- scene items

fly = """<ellipse cx="24" cy="24" rx="16" ry="12" fill="#D9E8F5" opacity="0.85" transform="rotate(-30 24 24)"/>
<ellipse cx="48" cy="24" rx="16" ry="12" fill="#D9E8F5" opacity="0.85" transform="rotate(30 48 24)"/>
<ellipse cx="36" cy="42" rx="14" ry="18" fill="#4A4058"/><circle cx="36" cy="22" r="10" fill="#5B4F6B"/>
<circle cx="32" cy="20" r="3" fill="#FFFFFF"/><circle cx="40" cy="20" r="3" fill="#FFFFFF"/>
<path d="M 24 48 l -10 8 M 48 48 l 10 8 M 24 40 l -12 0 M 48 40 l 12 0" stroke="#4A4058" stroke-width="3" stroke-linecap="round"/>"""
write(COMMON, "fly", 72, 64, fly)
arrow = """<path d="M 20 4 L 44 4 L 44 34 L 60 34 L 32 64 L 4 34 L 20 34 Z" fill="#FF6FA3" stroke="#FFFFFF" stroke-width="4" stroke-linejoin="round"/>"""
write(COMMON, "arrow", 64, 68, arrow)
tap = """<circle cx="40" cy="40" r="32" fill="none" stroke="#FFFFFF" stroke-width="6"/><circle cx="40" cy="40" r="18" fill="#FFFFFF" opacity="0.7"/>"""
write(COMMON, "tap", 80, 80, tap)
strand = """<path d="M 20 200 Q 30 140 18 90 Q 8 50 20 20" fill="none" stroke="#5E4232" stroke-width="6" stroke-linecap="round"/>
<path d="M 20 20 L 8 2 M 20 20 L 24 0 M 20 20 L 34 6" stroke="#A8907E" stroke-width="4" stroke-linecap="round"/>"""
write(COMMON, "hairline", 40, 200, strand)
bow = """<path d="M 100 60 L 20 16 Q 4 60 20 104 Z" fill="#FF8FB4" stroke="#E35A8A" stroke-width="4"/>
<path d="M 100 60 L 180 16 Q 196 60 180 104 Z" fill="#FF8FB4" stroke="#E35A8A" stroke-width="4"/>
<circle cx="100" cy="60" r="18" fill="#FFC2D6" stroke="#E35A8A" stroke-width="4"/>"""
write(COMMON, "spider", 200, 120, bow)
band = """<path d="M 6 60 Q 130 0 254 60 L 254 96 Q 130 36 6 96 Z" fill="#9ED9F5" stroke="#5FB3DC" stroke-width="4"/>
<circle cx="60" cy="62" r="8" fill="#FFFFFF"/><circle cx="130" cy="44" r="8" fill="#FFFFFF"/><circle cx="200" cy="62" r="8" fill="#FFFFFF"/>"""
write(COMMON, "xifa_spider", 260, 110, band)

# the mixed mask's three colours: camellia pink, golden ginger, pomelo peach
RECIPES = [("w", "#F7A9C4", "#E9799F"), ("y", "#F6C86A", "#DDA23B"), ("z", "#F8B489", "#E48A57")]
for i, (_, light, dark) in enumerate(RECIPES):
    smear = f"""<defs>{lin('m', 0, 0, 0, 520, [(0, light), (1, dark)])}</defs>
<path d="M 40 300 Q 20 140 150 60 Q 260 0 370 60 Q 500 140 480 300 Q 430 200 260 190 Q 90 200 40 300 Z" fill="url(#m)" opacity="0.92"/>
<path d="M 20 320 Q 10 420 30 520 L 90 520 Q 80 420 90 320 Z M 430 320 Q 440 420 430 520 L 490 520 Q 510 420 500 320 Z" fill="url(#m)" opacity="0.85"/>
{''.join(f'<circle cx="{x}" cy="{y}" r="9" fill="#FFFFFF" opacity="0.7"/>' for x, y in ((150, 110), (260, 70), (380, 120), (60, 360), (460, 380)))}"""
    write(COMMON, f"{i + 1}{i + 1}", 520, 530, smear)
write(COMMON, "smear_blank", 520, 530, '<rect width="520" height="530" fill="#FFFFFF" opacity="0"/>')

hood_front = f"""<defs>{lin('f', 0, 0, 0, 300, [(0, '#FFFFFF'), (1, '#F3C6DA')])}</defs>
<path d="M 20 260 Q 20 30 280 20 Q 540 30 540 260 L 500 270 Q 490 90 280 80 Q 70 90 60 270 Z" fill="url(#f)" stroke="#E58BB0" stroke-width="6"/>
{''.join(f'<circle cx="{x}" cy="{y}" r="8" fill="#FFE48A"/>' for x, y in ((120, 120), (200, 70), (280, 56), (360, 70), (440, 120)))}
<path d="M 200 20 Q 280 -40 360 20" fill="none" stroke="#FFFFFF" stroke-width="10" opacity="0.7" stroke-dasharray="8 14"/>"""
write(COMMON, "lamp_front", 560, 280, hood_front, "0 -30 560 310")
hood_back = """<path d="M 40 280 Q 40 60 280 50 Q 520 60 520 280 Z" fill="#E9A9C5" opacity="0.85"/>
<rect x="250" y="280" width="60" height="420" rx="20" fill="#D7D3E0"/><ellipse cx="280" cy="720" rx="140" ry="30" fill="#C9C3D6"/>"""
write(COMMON, "lamp_back", 560, 760, hood_back)

wind = "".join(f'<path d="M 10 {y} Q 80 {y - 20} 150 {y} T 290 {y}" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" opacity="{o}"/>'
               for y, o in ((40, 0.9), (90, 0.7), (140, 0.9), (190, 0.6)))
write(COMMON, "wind", 300, 230, wind)
rain = "".join(f'<path d="M {x} {y} q 8 14 0 22 q -8 -8 0 -22 Z" fill="#7FCBF2" opacity="0.9"/>'
               for x, y in ((20, 10), (60, 30), (100, 4), (40, 70), (80, 90), (120, 60), (20, 130), (70, 150), (110, 130)))
write(COMMON, "rain", 140, 180, rain)
shampoo_held = f"""<defs>{lin('s', 0, 120, 0, 380, [(0, '#FFB3CF'), (1, '#F07BA6')])}</defs>
<g transform="rotate(-18 100 240)"><rect x="40" y="120" width="120" height="250" rx="40" fill="url(#s)" stroke="#E35A8A" stroke-width="5"/>
<rect x="74" y="70" width="52" height="56" rx="10" fill="#FFFFFF" stroke="#E35A8A" stroke-width="5"/>
<path d="M 100 70 L 100 40 L 60 40" fill="none" stroke="#E35A8A" stroke-width="10" stroke-linecap="round"/>
<rect x="64" y="200" width="72" height="80" rx="16" fill="#FFFFFF" opacity="0.85"/></g>
<circle cx="40" cy="14" r="12" fill="#FFFFFF"/><circle cx="22" cy="40" r="8" fill="#FFFFFF"/>"""
write(COMMON, "Shampoo", 200, 400, shampoo_held)

# ---------------------------------------------------------------- tools (icons sized for their slot scales)

def tool(name, w, h, body):
    write(TOOLS, name, w, h, body)
    write(SHADOWS, name, w, h, f'<ellipse cx="{w / 2}" cy="{h * 0.9}" rx="{w * 0.38}" ry="{h * 0.07}" fill="#7A4A66" opacity="0.28"/>')


tool("fangdajing", 560, 560, f"""<defs>{rad('lens', 220, 200, 190, [(0, '#FFFFFF', 0.35), (1, '#BFE6FF', 0.25)])}</defs>
<rect x="330" y="330" width="70" height="220" rx="30" fill="#E35A8A" transform="rotate(-45 365 440)"/>
<circle cx="230" cy="230" r="190" fill="url(#lens)" stroke="#F7B500" stroke-width="36"/>
<path d="M 120 170 Q 150 110 220 96" fill="none" stroke="#FFFFFF" stroke-width="22" stroke-linecap="round" opacity="0.8"/>""")
tool("jiandao", 230, 230, """<circle cx="60" cy="170" r="34" fill="none" stroke="#FF6FA3" stroke-width="16"/>
<circle cx="170" cy="170" r="34" fill="none" stroke="#FF6FA3" stroke-width="16"/>
<path d="M 86 146 L 140 20 M 144 146 L 90 20" stroke="#B9C3CF" stroke-width="16" stroke-linecap="round"/>
<circle cx="115" cy="96" r="8" fill="#7A8694"/>""")
tool("xifashui", 230, 230, f"""<defs>{lin('s', 0, 40, 0, 230, [(0, '#FFB3CF'), (1, '#F07BA6')])}</defs>
<rect x="60" y="70" width="110" height="150" rx="34" fill="url(#s)" stroke="#E35A8A" stroke-width="5"/>
<rect x="90" y="30" width="50" height="44" rx="10" fill="#FFFFFF" stroke="#E35A8A" stroke-width="5"/>
<path d="M 115 30 L 115 10 L 80 10" fill="none" stroke="#E35A8A" stroke-width="9" stroke-linecap="round"/>
<rect x="80" y="120" width="70" height="60" rx="14" fill="#FFFFFF" opacity="0.85"/>""")
tool("chongshui", 280, 280, """<rect x="170" y="120" width="40" height="150" rx="20" fill="#A9B8C9" transform="rotate(30 190 195)"/>
<circle cx="110" cy="110" r="80" fill="#D5E0EC" stroke="#8FA3B8" stroke-width="10"/>
<circle cx="110" cy="110" r="54" fill="#BCD8F0"/>
""" + "".join(f'<circle cx="{110 + dx}" cy="{110 + dy}" r="7" fill="#5A8FC0"/>' for dx, dy in ((-24, -24), (0, -30), (24, -24), (-30, 0), (0, 0), (30, 0), (-24, 24), (0, 30), (24, 24))))
tool("chuifengji", 260, 260, f"""<defs>{lin('d', 0, 40, 0, 160, [(0, '#B9A2F2'), (1, '#8E72DF')])}</defs>
<rect x="120" y="130" width="46" height="120" rx="18" fill="#8E72DF"/>
<path d="M 30 60 Q 30 30 60 30 L 180 40 Q 230 60 230 100 Q 230 140 180 160 L 60 170 Q 30 170 30 140 Z" fill="url(#d)" stroke="#6F55C4" stroke-width="6"/>
<ellipse cx="40" cy="100" rx="20" ry="56" fill="#D9CEF9" stroke="#6F55C4" stroke-width="6"/>
<circle cx="160" cy="100" r="22" fill="#FFFFFF" opacity="0.7"/>""")
tool("famo", 180, 180, f"""<defs>{lin('j', 0, 40, 0, 170, [(0, '#FFFFFF'), (1, '#F6D4E2')])}</defs>
<path d="M 20 80 L 160 80 Q 156 160 90 166 Q 24 160 20 80 Z" fill="url(#j)" stroke="#E58BB0" stroke-width="6"/>
<ellipse cx="90" cy="80" rx="70" ry="16" fill="#FBE3EC" stroke="#E58BB0" stroke-width="6"/>""")
tool("juyouji", 260, 260, f"""<defs>{lin('l', 0, 20, 0, 150, [(0, '#FFFFFF'), (1, '#F3C6DA')])}</defs>
<path d="M 20 150 Q 20 20 130 16 Q 240 20 240 150 Z" fill="url(#l)" stroke="#E58BB0" stroke-width="6"/>
<rect x="116" y="150" width="28" height="90" rx="10" fill="#D7D3E0"/><ellipse cx="130" cy="244" rx="60" ry="12" fill="#C9C3D6"/>
{''.join(f'<circle cx="{x}" cy="{y}" r="7" fill="#FFE48A"/>' for x, y in ((70, 90), (110, 60), (150, 60), (190, 90)))}""")

jd_top = """<circle cx="46" cy="170" r="30" fill="none" stroke="#FF6FA3" stroke-width="14"/><path d="M 66 148 L 128 16" stroke="#B9C3CF" stroke-width="14" stroke-linecap="round"/>"""
jd_bottom = """<circle cx="184" cy="170" r="30" fill="none" stroke="#FF6FA3" stroke-width="14"/><path d="M 164 148 L 102 16" stroke="#B9C3CF" stroke-width="14" stroke-linecap="round"/>"""
write(COMMON, "jiandao_top", 230, 230, jd_top)
write(COMMON, "jiandao_bottom", 230, 230, jd_bottom)
write(COMMON, "jiandao_pin", 230, 230, '<circle cx="115" cy="96" r="9" fill="#7A8694"/>')
brush = f"""<defs>{lin('b', 0, 0, 0, 200, [(0, '#FFE0A3'), (1, '#E7B35E')])}</defs>
<rect x="40" y="0" width="30" height="130" rx="12" fill="url(#b)" stroke="#C98F3A" stroke-width="4" transform="rotate(20 55 65)"/>
<path d="M 10 140 Q 30 120 70 128 Q 90 160 60 196 Q 20 190 10 140 Z" fill="#FFFFFF" stroke="#E58BB0" stroke-width="4"/>"""
write(COMMON, "brush", 110, 200, brush)

# ---------------------------------------------------------------- mixing panel

ING = {
    "shanchahua": """<g transform="translate(60 60)">""" + "".join(f'<ellipse cx="0" cy="-26" rx="20" ry="30" fill="#F46F8E" transform="rotate({a})"/>' for a in range(0, 360, 72)) + """<circle r="14" fill="#FFD65A"/></g>""",
    "shengjiang": """<path d="M 14 80 Q 10 50 40 50 Q 50 20 76 30 Q 100 20 106 50 Q 116 80 90 90 Q 60 104 30 96 Z" fill="#E9C77B" stroke="#B98E3E" stroke-width="5"/><path d="M 40 70 q 10 -6 20 0 M 70 60 q 10 -6 20 0" stroke="#B98E3E" stroke-width="4" fill="none"/>""",
    "yuzijiang": """<rect x="22" y="34" width="76" height="76" rx="16" fill="#FFB547" stroke="#D98A1C" stroke-width="5"/><rect x="18" y="18" width="84" height="24" rx="8" fill="#F46F8E"/><circle cx="60" cy="74" r="18" fill="#FFE0A3"/>""",
    "suannai": """<path d="M 24 34 L 96 34 L 86 110 L 34 110 Z" fill="#FFFFFF" stroke="#9CC8E8" stroke-width="5"/><ellipse cx="60" cy="34" rx="38" ry="10" fill="#EAF5FD" stroke="#9CC8E8" stroke-width="5"/><rect x="36" y="60" width="48" height="24" rx="8" fill="#9CC8E8"/>""",
    "fengmi": """<path d="M 26 40 Q 20 112 60 112 Q 100 112 94 40 Z" fill="#FFC83D" stroke="#D8961A" stroke-width="5"/><rect x="22" y="22" width="76" height="22" rx="8" fill="#C98F3A"/><path d="M 40 70 q 20 -14 40 0" stroke="#FFF1B8" stroke-width="6" fill="none"/>""",
    "ganlanyou": """<path d="M 46 10 L 74 10 L 74 34 Q 96 50 96 80 L 96 110 L 24 110 L 24 80 Q 24 50 46 34 Z" fill="#B6D46A" stroke="#7E9E34" stroke-width="5"/><ellipse cx="60" cy="80" rx="16" ry="22" fill="#6E8E2C"/>""",
}
for name, art in ING.items():
    write(DIY, name, 120, 120, art)

for letter, light, dark in RECIPES:
    for stage in (1, 2, 3):
        swirl = "".join(f'<path d="M {40 + k * 30} 60 q 14 -16 28 0" fill="none" stroke="#FFFFFF" stroke-width="5" opacity="{0.3 + 0.2 * stage}"/>' for k in range(stage + 2))
        lumps = "" if stage == 3 else "".join(f'<circle cx="{x}" cy="{y}" r="{10 - stage * 2}" fill="{dark}"/>' for x, y in ((70, 70), (140, 58), (190, 74)))
        art = f"""<defs>{lin('c', 0, 20, 0, 120, [(0, light), (1, dark)])}</defs>
<ellipse cx="130" cy="64" rx="{96 + stage * 10}" ry="{30 + stage * 4}" fill="url(#c)" opacity="{0.6 + stage * 0.13:.2f}"/>{lumps}{swirl}"""
        write(DIY, f"{letter}{stage}", 260, 130, art)

bowl = f"""<defs>{lin('b', 0, 60, 0, 240, [(0, '#FFFFFF'), (1, '#E6D6F2')])}</defs>
<path d="M 20 80 L 340 80 Q 330 230 180 236 Q 30 230 20 80 Z" fill="url(#b)" stroke="#B89AD8" stroke-width="8"/>
<ellipse cx="180" cy="80" rx="160" ry="30" fill="#F3EAFB" stroke="#B89AD8" stroke-width="8"/>"""
write(DIY, "bowl", 360, 250, bowl)
glow = rad('g', 200, 200, 200, [(0, '#FFF3B0', 0.95), (0.6, '#FFE27A', 0.4), (1, '#FFE27A', 0)])
write(DIY, "glow", 400, 400, f'<defs>{glow}</defs><circle cx="200" cy="200" r="200" fill="url(#g)"/>')
spoon = """<rect x="44" y="0" width="22" height="170" rx="10" fill="#E7C49A" stroke="#B98E5E" stroke-width="4"/>
<ellipse cx="55" cy="190" rx="40" ry="30" fill="#F3DDBD" stroke="#B98E5E" stroke-width="5"/>"""
write(DIY, "spoon", 110, 224, spoon)
shelf = """<rect x="0" y="0" width="660" height="40" rx="16" fill="#E8C7A4" stroke="#C99D73" stroke-width="5"/>
<rect x="20" y="40" width="24" height="40" fill="#C99D73"/><rect x="616" y="40" width="24" height="40" fill="#C99D73"/>"""
write(DIY, "shelf", 660, 80, shelf)
panel = f"""<defs>{lin('p', 0, 0, 0, 1000, [(0, '#FFF6FA'), (1, '#FCE3EE')])}</defs>
<rect x="6" y="14" width="668" height="980" rx="56" fill="#E0487F" opacity="0.25"/>
<rect x="6" y="6" width="668" height="980" rx="56" fill="url(#p)" stroke="#FF8FB4" stroke-width="8"/>
<rect x="40" y="36" width="600" height="110" rx="34" fill="#FFE0EC"/>
<rect x="40" y="170" width="600" height="170" rx="30" fill="#FFFFFF" opacity="0.8"/>"""
write(DIY, "panel", 680, 1000, panel)
if CHECK:
    if STALE:
        print("head spa art out of date (run python3 tools/HeadSpaArt/make-art.py):\n  " + "\n  ".join(STALE), file=sys.stderr)
        sys.exit(1)
    print("head spa art: up to date")
else:
    print("head spa art written")
